using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's skill capacity with its crystal, which hides while the pause menu is open.</summary>
public sealed class UIIngameSkillPoint : IngameCounter
{
    public const string CapacityCrystalPath = "Image_en_bg/Crystal_blue_UI";

    public Text? SkillPoint;

    private CCharaData? m_chrData;

    protected override string CrystalPath => CapacityCrystalPath;

    protected override Text? CountText => SkillPoint;

    protected override int? Count => m_chrData?.m_Capa;

    protected override string CountLabel() => m_chrData!.strCapa;

    protected override void Created()
    {
        m_chrData = CGameManager.CharaData;
        base.Created();
    }
}
