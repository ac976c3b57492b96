namespace Orbin.Autoplay;

/// <summary>
/// How well the bot plays. The perfect bot looks at every half-degree, fires exactly where it traced and always
/// weighs a swap: it proves a level can be won. The person-like bot looks at fewer angles, its hand wanders by
/// a normal spread around the chosen angle, and it often forgets the waiting bubble: its figures are the ones
/// a player feels.
/// </summary>
internal sealed record BotSkill(string Name, float AngleStep, float AimSpread, float SwapChance)
{
    public static readonly BotSkill Perfect = new("perfect", 0.5f, 0f, 1f);

    // Calibrated on levels 1-10, which a new player wins nearly always (docs/levels.md).
    public static readonly BotSkill Person = new("person", 2.5f, 1.2f, 0.5f);

    public static readonly IReadOnlyList<BotSkill> All = [Perfect, Person];

    /// <summary>Fires exactly where it traced, so every landing can be checked against the trace.</summary>
    public bool Exact => AimSpread == 0f;

    public static BotSkill Named(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"--bot must be one of: {string.Join(", ", All.Select(s => s.Name))}");
}
