namespace UI.Parameters;

/// <summary>The screens' icons of the settings panel, under "Images/Icons/" + name + " Icon".</summary>
public static class ParameterIcons
{
    public const string PathFormat = "Images/Icons/{0} Icon";

    public static string PathOf(string name) => string.Format(PathFormat, name);
}
