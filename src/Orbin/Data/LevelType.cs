/*
 * Mission kinds, worked out by MissionConstruct.GetLevelType from a mission's fields rather than
 * stored there.
 */
namespace Orbin.Data;

public enum LevelType
{
    LoopTopRowLevel = 0,
    TimeLevel = 1,
    AnchorLevel = 2,
    FishLevel = 3,
}
