namespace Ringshot.Engine.Storage;

/// <summary>How a read of a small settings or save file went.</summary>
public enum PlainFileStatus
{
    /// <summary>Nothing is there (or a symlink points at nothing): the defaults, quietly.</summary>
    Missing,

    /// <summary>The bytes of a plain file within the size limit.</summary>
    Read,

    /// <summary>Something is there that cannot hold settings: a folder, a device, a pipe, an empty or far too large file. Treated as damaged.</summary>
    NotUsable,

    /// <summary>The file is there but the system refused to read it (no permission, a symlink loop, an I/O error). Best left as it is.</summary>
    Unreadable,
}
