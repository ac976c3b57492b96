using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Releasing P pauses and resumes the game. The time scale is written every frame, so it wins over any other setter.</summary>
public sealed class Pauser : Component
{
    public bool paused;

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.P)) paused = !paused;
        Time.TimeScale = paused ? 0f : 1f;
    }
}
