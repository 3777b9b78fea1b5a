namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Buttons of the main panel's frame, as sent to the panel manager.</summary>
    public enum MainBtnType
    {
        /// <summary>Head button: the settings panel.</summary>
        player_head_btn = 0,
        coin_btn = 1,
        ranking_btn = 2,
        sign_in_btn = 3,
        turntable_btn = 4,
        /// <summary>Either treasure-box button; sent with the box kind.</summary>
        box_btn = 5,
        /// <summary>Declared but never sent by the main panel.</summary>
        speed_btn = 6,
        /// <summary>Declared but never sent by the main panel.</summary>
        coinup_btn = 7,
        /// <summary>Declared but never sent by the main panel.</summary>
        auto_btn = 8,
        /// <summary>Declared but never sent by the main panel.</summary>
        close_btn = 9,
    }
}
