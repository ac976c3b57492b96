namespace Orbin.Engine;

/// <summary>How long a one-shot particle effect plays; game code that waits for an effect's end reads it.</summary>
public interface IParticleTiming
{
    /// <summary>Seconds the effect emits.</summary>
    float Duration { get; }

    /// <summary>The longest start lifetime a particle of the effect can have, in seconds.</summary>
    float MaxStartLifetime { get; }
}
