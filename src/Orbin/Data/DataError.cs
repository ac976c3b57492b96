namespace Orbin.Data;

/// <summary>One fault found in an authored data file: where it is and what is wrong.</summary>
public sealed record DataError(string File, string Field, string Message, long? Line = null)
{
    public override string ToString()
    {
        var where = Line is long l ? $"{File} line {l}" : File;
        return string.IsNullOrEmpty(Field) ? $"{where}: {Message}" : $"{where}: {Field}: {Message}";
    }
}
