namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>Equipment ids; each piece has one effect.</summary>
    public enum EquitId
    {
        /// <summary>Hero attack bonus at every hero level.</summary>
        equit_wangzhezhijan = 1001,
        /// <summary>Hero hit-point bonus at every level.</summary>
        equit_wangzhekaijia = 1002,
        /// <summary>Attack bonus for heroes of level 1000 and above.</summary>
        equit_qishidajian = 1003,
        /// <summary>Hit-point bonus from level 1000.</summary>
        equit_qishikaijia = 1004,
        /// <summary>Attack bonus from level 10000.</summary>
        equit_yanhuozhijian = 1005,
        /// <summary>Hit-point bonus from level 10000.</summary>
        equit_yanhuozhijia = 1006,
        /// <summary>Extra heroes per summoning tap.</summary>
        equit_wangzhexiangliang = 1007,
        /// <summary>Automatic summoning every value seconds.</summary>
        equit_wangzhezhishu = 1008,
        /// <summary>Chance that a timed hero spawn yields two heroes.</summary>
        equit_qishigongjian = 1009,
        /// <summary>Box drop chance of normal monsters.</summary>
        equit_shenmiyaoshi = 1010,
        /// <summary>Heroes unlocked at once after a rebirth.</summary>
        equit_modaozhimao = 1011,
        /// <summary>Chance that a super hero takes half damage.</summary>
        equit_qishizhidun = 1012,
        /// <summary>Hero attack bonus at every hero level.</summary>
        equit_hongyinqiang = 1013,
        /// <summary>Hero attack bonus at every hero level.</summary>
        equit_danshoujian = 1014,
        /// <summary>Hero hit-point bonus at every level.</summary>
        equit_jinyingpijia = 1015,
        /// <summary>Hero walking speed.</summary>
        equit_jinyingzhanxue = 1016,
        /// <summary>Extra heroes per summoning tap.</summary>
        equit_cangbaotu = 1017,
        /// <summary>Chance that the player's hero becomes a super hero.</summary>
        equit_ranshaohuoba = 1018,
        /// <summary>Attack bonus of a super hero.</summary>
        equit_jinyingzhanfu = 1019,
        /// <summary>Shorter hero spawn interval.</summary>
        equit_feixingzhanxue = 1020,
        /// <summary>Lower price of the player hero's levels.</summary>
        equit_jinyingjiezhi = 1021,
        /// <summary>Lower price of the other heroes' levels and unlocks.</summary>
        equit_jinyingxianglian = 1022,
        /// <summary>More gold paid by monsters.</summary>
        equit_shenmibaoshi = 1023,
        /// <summary>Less monster self-healing.</summary>
        equit_biaoqiangzhijian = 1024,
        /// <summary>Less monster hit points.</summary>
        equit_zhuzhou = 1025,
        /// <summary>Less monster attack.</summary>
        equit_jianrenzhike = 1026,
        /// <summary>More gold paid by monsters, kept across rebirths.</summary>
        equit_babeijing = 1027,
        /// <summary>Longer timed skill 9 (cordial).</summary>
        equit_putongyaoshui = 1028,
        /// <summary>Shorter cooldown of timed skill 9.</summary>
        equit_putongyaoji = 1029,
        /// <summary>Longer timed skill 10 (golden_time).</summary>
        equit_jinglianyaoshui = 1030,
        /// <summary>Shorter cooldown of timed skill 10.</summary>
        equit_jinglianyaoji = 1031,
        /// <summary>Longer timed skill 11 (teleport_strengthen).</summary>
        equit_wangmeiyaoshui = 1032,
        /// <summary>Shorter cooldown of timed skill 11.</summary>
        equit_wangmeiyaoji = 1033,
        /// <summary>Longer timed skill 12 (endless_call).</summary>
        equit_chuanshuoyaoshui = 1034,
        /// <summary>Shorter cooldown of timed skill 12.</summary>
        equit_chuanshuoyaoji = 1035,
    }
}
