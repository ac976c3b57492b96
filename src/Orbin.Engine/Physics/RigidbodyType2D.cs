namespace Orbin.Engine;

/// <summary>How a rigid body moves: under forces, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
