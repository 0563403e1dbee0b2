namespace PuzzleCabinet.Platform;

public enum MailSendOutcome
{
    Sent,
    /// <summary>The sender is not exactly one mail address; nothing was sent and no connection made.</summary>
    InvalidAddress,
    /// <summary>The exchange with the server failed; <see cref="MailSendResult.Reason"/> says why.</summary>
    Failed,
}

public readonly record struct MailSendResult(MailSendOutcome Outcome, string Reason)
{
    public static MailSendResult Sent() => new(MailSendOutcome.Sent, "sent");
    public static MailSendResult InvalidAddress(string reason) => new(MailSendOutcome.InvalidAddress, reason);
    public static MailSendResult Failed(string reason) => new(MailSendOutcome.Failed, reason);
}
