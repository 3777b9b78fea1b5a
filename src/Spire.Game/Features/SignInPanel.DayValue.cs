namespace Spire.Game.Features;

public partial class SignInPanel
{
    /// <summary>One day's award as the calendar read it: type, id (a piece or a box kind), the unread third field and the amount.</summary>
    public sealed class DayValue
    {
        public int id;
        public int type;
        public int rota;
        public string num = "";
    }
}
