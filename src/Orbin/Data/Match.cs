namespace Orbin.Data;

/// <summary>How a bubble kind joins colour groups.</summary>
public enum Match
{
    ById = 0,
    NotMatch = 1,
}
