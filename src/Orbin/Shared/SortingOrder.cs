/*
 * Fixed layer numbers for sprite renderers; the shooter gives its bubbles MainToFront (14), in
 * front of Main and Over but behind boosters and explosions.
 */
namespace Orbin.Shared;

/// <summary>Drawing orders of the board's sprites; higher draws in front.</summary>
public static class SortingOrder
{
    public const int Base = 1;
    public const int Under = 4;
    public const int BombAnim = 7;
    public const int Main = 10;
    public const int MainOver = 11;
    public const int Over = 13;
    public const int MainToFront = 14;
    public const int OverToFront = 15;
    public const int Booster = 16;
    public const int TargetSelector = 17;
    public const int BombExplode = 21;
    public const int MainExplode = 23;
    /// <summary>
    /// The shooter's aim dots also draw at 25, from their own constant, so changing this value
    /// alone separates the two.
    /// </summary>
    public const int ProtectorExplode = 25;
    public const int BoosterExplode = 26;
}
