namespace Orbin.UI;

/// <summary>The button that closed a message box.</summary>
public enum MessageAnswer
{
    Yes = 0,
    Cancel = 1,
    No = 2,
    None = 3,
}
