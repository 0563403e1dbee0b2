/*
 * Screens the raw text, parses it under strict options, then checks both address parts;
 * FeedbackMailer gives up before connecting if any stage fails.
 */
using MimeKit;

namespace PuzzleCabinet.Platform;

/// <summary>Reads a typed mail address strictly: exactly one mailbox with a domain, on one line.</summary>
public static class SenderAddress
{
    static readonly ParserOptions Strict = new()
    {
        AddressParserComplianceMode = RfcComplianceMode.Strict,
        AllowAddressesWithoutDomain = false,
        AllowUnquotedCommasInAddresses = false,
    };

    public static bool TryParse(string text, out MailboxAddress mailbox)
    {
        // Stays null on every false return despite the non-nullable type, so read it only after
        // true.
        mailbox = null!;
        if (string.IsNullOrWhiteSpace(text) || text.AsSpan().IndexOfAny('\r', '\n') >= 0) return false;
        if (!MailboxAddress.TryParse(Strict, text, out var parsed)) return false;
        if (parsed.LocalPart.Length == 0 || string.IsNullOrEmpty(parsed.Domain)) return false;
        mailbox = parsed;
        return true;
    }
}
