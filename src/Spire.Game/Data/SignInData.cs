namespace Spire.Game.Data;

/// <summary>One day of the sign-in calendar.</summary>
public class SignInData : DataBase
{
    /// <summary>The day's award: type;id;third field;amount.</summary>
    public string drop = "";
}
