namespace Orbin.Engine;

/// <summary>A sound in content/sounds (NAME.wav or NAME.ogg) with its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float length)
    {
        Name = name;
        Path = path;
        Length = length;
    }

    public string Name { get; }
    public string Path { get; }
    public float Length { get; }

    /// <summary>Reads a clip's length from the file; none (with the reason) when the file is not a readable sound.</summary>
    public static AudioClip? Load(string name, string path, out string? error)
    {
        var length = SoundFileLength.Read(path, out error);
        return length is { } l ? new AudioClip(name, path, l) : null;
    }

    public override string ToString() => Name;
}
