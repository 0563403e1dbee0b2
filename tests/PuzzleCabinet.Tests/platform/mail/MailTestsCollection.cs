namespace PuzzleCabinet.Tests.Platform.Mail;

/// <summary>The tests that talk to a local SMTP server with short deadlines run on their own,
/// after the others, so that a busy machine does not turn a slow answer into a time-out.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MailTestsCollection
{
    public const string Name = "SMTP exchanges";
}
