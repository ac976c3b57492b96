namespace Orbin.Engine;

/// <summary>How a picture is blended: normal alpha blending or additive light.</summary>
public enum Material { Default, Additive }
