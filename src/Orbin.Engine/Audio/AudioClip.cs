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

    public override string ToString() => Name;
}
