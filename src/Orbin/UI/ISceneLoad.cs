namespace Orbin.UI;

/// <summary>A scene loading in the background, as the loader drives it.</summary>
internal interface ISceneLoad
{
    /// <summary>0..1; stops at 0.9 while activation is held back.</summary>
    float Progress { get; }

    bool IsDone { get; }

    bool AllowSceneActivation { get; set; }

    /// <summary>Raised once, after the new scene has replaced the old one.</summary>
    event Action? Completed;
}
