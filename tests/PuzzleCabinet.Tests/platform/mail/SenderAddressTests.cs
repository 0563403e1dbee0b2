/*
 * Pins down which texts SenderAddress.TryParse takes as a sender: exactly one mailbox, written on
 * one line.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Mail;

public class SenderAddressTests
{
    /// <summary>
    /// The result is the bare address: a display name is dropped and spaces around the text are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", "player@example.com")]
    [InlineData("first.last+puzzles@mail.example.org", "first.last+puzzles@mail.example.org")]
    [InlineData("Ann Player <ann@example.com>", "ann@example.com")]
    [InlineData("  spaced@example.com  ", "spaced@example.com")]
    public void One_mailbox_is_accepted(string text, string address)
    {
        Assert.True(SenderAddress.TryParse(text, out var mailbox));
        Assert.Equal(address, mailbox.Address);
    }

    /// <summary>
    /// Lists and groups are refused even when each address in them is valid. Line breaks are
    /// refused wherever they stand, so a lone "\r" at the end is not trimmed as a space would be.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("abc")]
    [InlineData("@example.com")]
    [InlineData("player@")]
    [InlineData("a@b.example, c@d.example")]
    [InlineData("a@b.example c@d.example")]
    [InlineData("friends: a@b.example, c@d.example;")]
    [InlineData("player@example.com\r\nBcc: intruder@example.net")]
    [InlineData("player@example.com\nBcc: intruder@example.net")]
    [InlineData("player@example.com\r")]
    public void Anything_but_exactly_one_mailbox_on_one_line_is_refused(string text)
    {
        Assert.False(SenderAddress.TryParse(text, out _));
    }
}
