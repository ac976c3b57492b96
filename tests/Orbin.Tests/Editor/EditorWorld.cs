using Orbin.Engine;

namespace Orbin.Tests.Editor;

/// <summary>A fresh headless engine with the player's data in a folder of its own, removed afterwards.</summary>
internal sealed class EditorWorld : IDisposable
{
    public EditorWorld()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost();
        Folder = Path.Combine(Path.GetTempPath(), "orbin-editor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        GameStorage.Folder = Folder;
    }

    public HeadlessHost Host { get; }

    public string Folder { get; }

    public void Dispose()
    {
        Log.CloseFile();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
