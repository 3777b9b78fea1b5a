namespace Spire.Game.Data;

/// <summary>Fragments of random player names.</summary>
public class Random_nameData : DataBase
{
    public string name_front = "";
    public string name_center = "";
    public string name_later = "";
}
