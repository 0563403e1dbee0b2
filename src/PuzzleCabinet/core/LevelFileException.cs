namespace PuzzleCabinet.Core;

/// <summary>A level file that cannot be used; the message starts with the file name and line.</summary>
public sealed class LevelFileException : FormatException
{
    public string FileName { get; }
    public int? Line { get; }

    public LevelFileException(string fileName, int? line, string message)
        : base(line is int n ? $"{fileName}, line {n}: {message}" : $"{fileName}: {message}")
    {
        FileName = fileName;
        Line = line;
    }
}
