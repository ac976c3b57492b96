/*
 * Tells which PrefValue field counts; a getter of another kind returns its default.
 */
namespace Orbin.Engine;

public enum PrefKind { Int, Float, String }
