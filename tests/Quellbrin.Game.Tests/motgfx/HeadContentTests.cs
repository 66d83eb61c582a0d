using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Chara;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>Every head that creation offers, worn by a Warden built from the real part scenes.</summary>
public sealed class HeadContentTests : CharaContentTest
{
    /// <summary>The heads with a tail of hair: a root and five links.</summary>
    private static readonly int[] Tailed = [102, 104, 301, 303, 305, 307];

    public static TheoryData<string, int> Heads()
    {
        var heads = new TheoryData<string, int>();
        for (int n = 0; n < 8; n++)
        {
            heads.Add("human000", 100 + n);
            heads.Add("human001", 300 + n);
        }

        return heads;
    }

    [Theory]
    [MemberData(nameof(Heads))]
    public void A_head_takes_the_place_of_the_helmet_with_its_face_hair_clips_and_chain(string code, int headId)
    {
        CEquipParamData row = CGameManager.EquipParam.Get(headId);
        Assert.Equal("head" + headId, row.m_Code);
        Assert.Equal(headId < 300 ? 1 : 2, row.m_Sex);
        BakedContent.BakeFigures(code, row.m_Code);

        CChara chara = Load(code, headId);

        CMotGfx2 head = chara.GetMotGfx(CChara.eMOTGFXTYPE.HEAD)!;
        Assert.Equal(row.m_Code, head.GameObject.Name);
        CMotGfx2 body = chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        int slot = body.GetNodeIndexFromName("head", libdef.MakeHash("head"));
        Assert.Equal(CMotGfx2.eNODETYPE.CALLBACK, body.m_NodeList[slot].m_Type);
        foreach (string part in (string[])["face", "hair", "gear"])
        {
            Assert.True(head.GetAtlasFromName(part).m_bVaild, part);
        }

        foreach (string clip in (string[])["idol", "attack", "damage"])
        {
            Assert.True(head.IsAnimation(clip), clip);
        }

        bool tailed = Array.IndexOf(Tailed, headId) >= 0;
        Assert.Equal(tailed ? 6 : 0, chara.m_HairChainNumTbl[0]);
        Assert.Equal(tailed, head.GetAtlasFromName("tail").m_bVaild);
    }

    /// <summary>The squad loads as itself: each mate in the body and head of its row, the later dress on the same face.</summary>
    [Theory]
    [InlineData("npc001a", "npc001a", "head190")]
    [InlineData("npc002a", "npc002a", "head191")]
    [InlineData("npc003a", "npc003a", "head192")]
    [InlineData("npc001c", "npc001c", "head190")]
    [InlineData("npc002c", "npc002c", "head191")]
    [InlineData("npc003c", "npc003c", "head192")]
    public void A_squad_mate_wears_its_own_body_and_head(string code, string figure, string head)
    {
        BakedContent.BakeFigures(code[..^1] == "npc003" ? "human001" : "human000", figure, head);
        CCharaParamData row = CGameManager.CharaParam.Get(code);
        Assert.Equal(code, row.m_Code);

        CChara chara = Load(row.m_ResCode, row.m_DefHead, row.m_DefBody);

        Assert.Equal(head, chara.GetMotGfx(CChara.eMOTGFXTYPE.HEAD)?.GameObject.Name);
        CMotGfx2 body = chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY)!;
        Assert.Same(BakedContent.Value.Assets.Get<CMotGfxData>(figure), body.m_Data);
    }

    /// <summary>The character of that template, wearing the head (and the body, when given), at its main step; the table's default head and body are put back.</summary>
    private CChara Load(string code, int headId, int bodyId = 0)
    {
        CCharaParamData row = CGameManager.CharaParam.m_Param[CGameManager.CharaParam.GetIdx(code)];
        (int defHead, int defBody) = (row.m_DefHead, row.m_DefBody);
        row.m_DefHead = headId;
        row.m_DefBody = bodyId == 0 ? defBody : bodyId;
        try
        {
            CChara? chara = LoadTemplate(code);
            Assert.Equal(CChara.eSTEP.MAIN, chara?.m_Step);
            return chara!;
        }
        finally
        {
            (row.m_DefHead, row.m_DefBody) = (defHead, defBody);
        }
    }
}
