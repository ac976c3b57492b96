using System.Globalization;

namespace Orbin.Bot;

/// <summary>
/// How well the bot plays. The perfect bot looks at every half-degree, fires exactly where it traced and always
/// weighs a swap: it proves a level can be won. The person-like bot looks at fewer angles, its hand wanders by
/// a normal spread around the chosen angle, and it often forgets the waiting bubble: its figures are the ones
/// a player feels.
/// </summary>
public sealed record BotSkill(string Name, float AngleStep, float AimSpread, float SwapChance)
{
    public static readonly BotSkill Perfect = new("perfect", 0.5f, 0f, 1f);

    // Calibrated on levels 1-10, which a new player wins nearly always (docs/levels.md).
    public static readonly BotSkill Person = new("person", 2f, 1f, 0.5f);

    public static readonly IReadOnlyList<BotSkill> All = [Perfect, Person];

    /// <summary>Fires exactly where it traced, so every landing can be checked against the trace.</summary>
    public bool Exact => AimSpread == 0f;

    /// <summary>The look, hand and swap share as "STEP,SPREAD,SWAP", as <see cref="Parse"/> reads them.</summary>
    public string Text => string.Join(',', new[] { AngleStep, AimSpread, SwapChance }.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));

    public static BotSkill Parse(string text)
    {
        var v = text.Split(',').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        if (v.Length != 3 || !(v[0] >= 0.1f && v[0] <= 10f) || !(v[1] >= 0f && v[1] <= 10f) || !(v[2] >= 0f && v[2] <= 1f))
            throw new ArgumentException("--skill needs STEP,SPREAD,SWAP: a step of 0.1 to 10 degrees, a spread of 0 to 10 degrees, a share of 0 to 1");
        var known = All.FirstOrDefault(s => s.AngleStep == v[0] && s.AimSpread == v[1] && s.SwapChance == v[2]);
        return known ?? new BotSkill("custom", v[0], v[1], v[2]);
    }

    public static BotSkill Named(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"--bot must be one of: {string.Join(", ", All.Select(s => s.Name))}");
}
