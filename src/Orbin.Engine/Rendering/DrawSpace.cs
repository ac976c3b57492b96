/*
 * Sets a DrawItem's coordinate space; DrawList.Sort puts World before Canvas.
 */
namespace Orbin.Engine;

public enum DrawSpace { World, Canvas }
