namespace PuzzleCabinet.Platform;

/// <summary>
/// The SMTP account the feedback form sends through. The password is kept out of
/// <see cref="ToString"/> so that the account can never end up in a log line by accident.
/// </summary>
public sealed class MailAccount
{
    public const int SubmissionPort = 587;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    public required string Host { get; init; }
    public int Port { get; init; } = SubmissionPort;
    public required string UserName { get; init; }
    public required string Password { get; init; }
    /// <summary>Where every feedback mail goes.</summary>
    public required string Recipient { get; init; }
    /// <summary>A PEM or DER certificate file of a CA trusted in addition to the system's; none by default.</summary>
    public string? ExtraTrustedCaFile { get; init; }
    /// <summary>Bounds the whole exchange, connection included, and each read or write in it.</summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>The account the game's settings describe; the password setting may come from the environment (see <see cref="GameSettings"/>).</summary>
    public static MailAccount FromSettings() => new()
    {
        Host = Settings.GetString("smtp_host", "").Trim(),
        Port = Settings.GetInt("smtp_port", SubmissionPort),
        UserName = Settings.GetString("smtp_user", ""),
        Password = Settings.GetString(GameSettings.PasswordKey, ""),
        Recipient = Settings.GetString("mail_recipient", ""),
        ExtraTrustedCaFile = Settings.GetString("smtp_extra_ca_file", ""),
    };

    public override string ToString() => $"{UserName} at {Host}:{Port}";
}
