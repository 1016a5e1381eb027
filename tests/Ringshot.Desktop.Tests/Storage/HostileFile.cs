using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Ringshot.Desktop.Tests.Storage;

/// <summary>
/// Damaged and hostile things to put where a settings or save file belongs, made from the good text of
/// that file: cut short, bytes flipped, nested past reason, far too large, a folder, a pipe, a device.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class HostileFile
{
    /// <summary>The names of the cases that are made from the good text alone; each file adds its own wrong types, duplicates and huge values.</summary>
    public static readonly string[] Common =
    [
        "cut to one byte", "cut in half", "cut by the last byte",
        "first byte flipped", "middle byte flipped", "last byte flipped",
        "nested 100000 deep", "larger than the limit",
        "folder", "pipe", "link to /dev/zero", "link to /dev/urandom", "link to /dev/null",
        "link to a damaged file", "link loop",
    ];

    /// <summary>Cases that cannot be read at all: they are left where they are.</summary>
    public static bool IsUnreadable(string name) => name is "link loop" or "no permission";

    /// <summary>Puts the case at <paramref name="path"/>; <paramref name="good"/> is the file's good text, <paramref name="text"/> the file's own bad text for its own cases.</summary>
    public static void Make(string name, string path, string good, string? text = null)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(good);
        string aside = path + ".elsewhere";
        switch (name)
        {
            case "cut to one byte": File.WriteAllBytes(path, bytes[..1]); break;
            case "cut in half": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "cut by the last byte": File.WriteAllBytes(path, bytes[..^1]); break;
            case "first byte flipped": File.WriteAllBytes(path, Flipped(bytes, 0)); break;
            case "middle byte flipped": File.WriteAllBytes(path, Flipped(bytes, bytes.Length / 2)); break;
            case "last byte flipped": File.WriteAllBytes(path, Flipped(bytes, bytes.Length - 1)); break;
            case "nested 100000 deep": File.WriteAllText(path, "{\"width\": " + new string('[', 100_000) + new string(']', 100_000) + "}"); break;
            case "larger than the limit": File.WriteAllText(path, LargeObject()); break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            case "pipe": MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "link to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "link to a damaged file":
                File.WriteAllText(aside, good[..^1]);
                File.CreateSymbolicLink(path, aside);
                break;
            case "link loop":
                File.CreateSymbolicLink(path, aside);
                File.CreateSymbolicLink(aside, path);
                break;
            case "no permission":
                File.WriteAllText(path, good);
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default: File.WriteAllText(path, text ?? throw new ArgumentException($"no case {name}")); break;
        }
    }

    /// <summary>
    /// What stands at the path, in words, so that a test can tell it was left whole: a link's target, a
    /// folder's files, or a file's digest. A thing of size 0 is never opened, since it may be a pipe.
    /// </summary>
    public static string Fingerprint(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path))
            return "folder of " + string.Join(",", Directory.GetFiles(path).Order().Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f)));
        if (!info.Exists) return "nothing";
        if (info.Length == 0 || info.UnixFileMode == UnixFileMode.None) return $"{info.Length} bytes, mode {info.UnixFileMode}";
        return "file " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x80;
        return copy;
    }

    // Two million bytes of well-formed keys: nothing wrong but the size.
    private static string LargeObject()
    {
        var text = new StringBuilder("{");
        for (int i = 0; text.Length < 2_000_000; i++) text.Append(i == 0 ? "" : ",").Append($"\"k{i}\":{i}");
        return text.Append('}').ToString();
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }
}
