namespace Spire.Game.Data;

/// <summary>One global setting; values are texts parsed where they are used.</summary>
public class SettingData : DataBase
{
    public string key = "";
    public string value = "";
}
