/*
 * Fills the status screen's texts for a character, comparing this record with a preview record
 * that holds a planned change. SetMotGfxStatus0 writes the stats and SetMotGfxStatus1 the
 * resistances; both show the preview's numbers and pass the old and new totals to ParamChangeColor
 * for the mark beside them. The totals come from the summing methods of the same class, so both
 * records need their equipment entries before a panel is filled. Neither record is changed.
 */
using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

public sealed partial class CCharaData
{
    private static readonly Color WorseColor = new(1f, 0.33f, 0.33f, 1f);
    private static readonly Color BetterColor = new(0.3f, 0.5f, 1f, 1f);

    /// <summary>The highest resistance a panel shows.</summary>
    private const int ResistShownMax = 100;

    /// <summary>Marks a change from the current value to the previewed one: red and [-n] when worse, blue and [+n] when better.</summary>
    public static void ParamChangeColor(Text value, Text plus, int value1, int value2)
    {
        Color color;
        string text;
        if (value2 < value1)
        {
            color = WorseColor;
            text = string.Format(CultureInfo.InvariantCulture, "[-{0}]", value1 - value2);
        }
        else if (value1 < value2)
        {
            color = BetterColor;
            text = string.Format(CultureInfo.InvariantCulture, "[+{0}]", value2 - value1);
        }
        else
        {
            // An unchanged value must still be written, because the texts keep the colour and mark
            // of the previous preview.
            color = Color.White;
            text = "";
        }

        value.Color = color;
        plus.Color = color;
        plus.Value = text;
    }

    /// <summary>
    /// Pads with zeros but does not cut: 7 with two digits gives "07", and 12345 with four stays
    /// "12345".
    /// </summary>
    private static string D(int value, int digits) => value.ToString("D" + digits, CultureInfo.InvariantCulture);

    /// <summary>The stat panel: this record's level and next level, the preview's totals, and the change marks.</summary>
    public void SetMotGfxStatus0(
        Text LvNoText, Text NextNoText, Text HpNoText, Text AtkNoText, Text DefNoText, Text TecNoText, Text LucNoText, Text MinNoText,
        Text HpPlusText, Text AtkPlusText, Text DefPlusText, Text TecPlusText, Text LucPlusText, Text MinPlusText,
        CSkillData? skill, CCharaData preview)
    {
        // Two skill sources are at work: this shared one sets the accessory boost inside the
        // totals, while the skill argument feeds only the flat extras and may be null.
        CSkillData gs = CGameManager.SkillData;
        int Extra(CSkillParamData.eTYPE type) => skill?.GetTotalParam(type) ?? 0;
        LvNoText.Value = D(m_Lv, 2);
        // At level 3 with 100 experience this is 3 * 3 * 50 - 100 = 350, shown as "000350".
        NextNoText.Value = D(CalcNextExp() - m_Exp, 6);
        HpNoText.Value = D(preview.GetTotalHp(gs, -1) + Extra(CSkillParamData.eTYPE.HPPLUS), 4);
        AtkNoText.Value = D(preview.GetTotalAtk(gs, -1), 3);
        DefNoText.Value = D(preview.GetTotalDef(gs, -1) + Extra(CSkillParamData.eTYPE.DEFPLUS), 3);
        TecNoText.Value = D(preview.GetTotalTec(gs, -1), 3);
        LucNoText.Value = D(preview.GetTotalLuc(gs, -1) + Extra(CSkillParamData.eTYPE.LUCPLUS), 3);
        MinNoText.Value = D(preview.GetTotalMin(gs, -1) + Extra(CSkillParamData.eTYPE.MINPLUS), 3);
        // The marks compare totals without the skill extras, which would add the same amount to
        // both sides and cancel out.
        ParamChangeColor(HpNoText, HpPlusText, GetTotalHp(gs, -1), preview.GetTotalHp(gs, -1));
        ParamChangeColor(AtkNoText, AtkPlusText, GetTotalAtk(gs, -1), preview.GetTotalAtk(gs, -1));
        ParamChangeColor(DefNoText, DefPlusText, GetTotalDef(gs, -1), preview.GetTotalDef(gs, -1));
        ParamChangeColor(TecNoText, TecPlusText, GetTotalTec(gs, -1), preview.GetTotalTec(gs, -1));
        ParamChangeColor(LucNoText, LucPlusText, GetTotalLuc(gs, -1), preview.GetTotalLuc(gs, -1));
        ParamChangeColor(MinNoText, MinPlusText, GetTotalMin(gs, -1), preview.GetTotalMin(gs, -1));
    }

    /// <summary>The resistance panel: ten resistances of the preview, capped at 100, the last four with the skills' part.</summary>
    public void SetMotGfxStatus1(Text[] no, Text[] plus, CCharaData preview)
    {
        CSkillData gs = CGameManager.SkillData;
        int[] mine = ShownResists(this);
        int[] theirs = ShownResists(preview);
        // Must keep the order of the last four entries of ShownResists, since entry i takes its
        // skill from place i - 6.
        CSkillParamData.eTYPE[] skills =
        [
            CSkillParamData.eTYPE.BURNRESIST, CSkillParamData.eTYPE.FREEZERESIST, CSkillParamData.eTYPE.PARALYSISRESIST, CSkillParamData.eTYPE.DEATHRESIST,
        ];
        for (int i = 0; i < theirs.Length; i++)
        {
            // The first six have only an upper cap; the last four add the skill part and are also
            // held at 0 or above.
            int shown = i < 6
                ? Math.Min(theirs[i], ResistShownMax)
                : Math.Min(Math.Clamp(theirs[i] + gs.GetResistDispStatus(skills[i - 6]), 0, ResistShownMax), ResistShownMax);
            no[i].Value = D(shown, 3);
            // Both sides are capped before they are compared, so going from 110 to 130 shows no
            // mark, as the panel reads 100 either way.
            ParamChangeColor(no[i], plus[i], Math.Min(mine[i], ResistShownMax), Math.Min(theirs[i], ResistShownMax));
        }
    }

    /// <summary>
    /// The order here is the order of the rows on the panel, so both text arrays need at least ten
    /// elements.
    /// </summary>
    private static int[] ShownResists(CCharaData data) =>
    [
        data.GetTotalAntiFight(), data.GetTotalAntiShot(), data.GetTotalAntiFire(), data.GetTotalAntiIce(), data.GetTotalAntiElectric(),
        data.GetTotalAntiShine(), data.GetTotalAntiBurn(), data.GetTotalAntiFreeze(), data.GetTotalAntiParalysis(), data.GetTotalAntiDeath(),
    ];
}
