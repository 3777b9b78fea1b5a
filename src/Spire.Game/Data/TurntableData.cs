namespace Spire.Game.Data;

/// <summary>One slot of the lucky wheel.</summary>
public class TurntableData : DataBase
{
    /// <summary>The slot's weight, an integer.</summary>
    public string probability = "";
    public string award = "";
    public string icon = "";
}
