namespace Ringshot.Engine.Storage;

/// <summary>What <see cref="PlainFile.Read"/> found: the file's bytes, or why there are none, in words for a warning.</summary>
public sealed record PlainFileRead(PlainFileStatus Status, byte[] Bytes, string Problem)
{
    public static readonly PlainFileRead Missing = new(PlainFileStatus.Missing, [], "");
}
