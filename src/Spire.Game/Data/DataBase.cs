namespace Spire.Game.Data;

/// <summary>The fields every configuration record shares; field names are the JSON keys.</summary>
public class DataBase
{
    public int id;
    public string name = "";
    public string sec = "";
}
