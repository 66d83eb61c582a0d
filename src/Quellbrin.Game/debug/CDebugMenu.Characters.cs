namespace Quellbrin.Game.Debug;

public partial class CDebugMenu
{
    /// <summary>The characters beyond ASCII that the developer menus print; the interface font is cut with them.</summary>
    public const string TextCharacters =
        "そでにのまりをアィイウェエオカキクグゲコゴサザシジスズセタダチッツテデトドナニバパフブプポマミムメモャヤュョラリルレロンー中了二他作使値備全別剣動双反取器回大失始字定常幕度弓得性戦所手技拠拳持振挺攻敗数日易時最本次武残点片用画示終継続表装裏言設語通金銃開間難非面＆１２ＣＤＮＯＰ";
}
