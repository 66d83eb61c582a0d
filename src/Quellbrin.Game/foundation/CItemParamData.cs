namespace Quellbrin.Game.Foundation;

/// <summary>One item: a material, a recovery item, a mission item or an added-parameter item.</summary>
public sealed partial class CItemParamData
{
    public int m_Id;
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";
    public string m_CommentJP = "", m_CommentKR = "", m_CommentUS = "", m_CommentSP = "", m_CommentGM = "", m_CommentFR = "", m_CommentCHSimple = "", m_CommentCHTradi = "", m_CommentBN = "";
    public int m_IconType = -1;
    public int m_Type;

    /// <summary>Life in percent of the total, exceed in percent of 1000, or an added parameter's amount.</summary>
    public int m_TypeParam;

    /// <summary>The stat of an added-parameter item, <see cref="eADDPARAM"/>.</summary>
    public int m_TypeParam2;
    public int m_RandomItemGroup = -1;
    public int m_Exp;
    public int m_BaseRank;
    public int m_SelMoney;
    public int m_Category;
    public int m_BaseGachaPercent;
    public int m_ItemUseType = -1;

    public static CItemParamData Blank() => new() { m_Id = -1 };

    public CItemParamData Clone() => (CItemParamData)MemberwiseClone();

    public string GetName() => CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);

    public string GetComment() => CStringParam.Pick(m_CommentJP, m_CommentKR, m_CommentUS, m_CommentSP, m_CommentGM, m_CommentFR, m_CommentCHSimple, m_CommentCHTradi, m_CommentBN);
}
