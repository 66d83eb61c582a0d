namespace Quellbrin.Game.Debug;

public partial class CDebugMenu
{
    /// <summary>The characters beyond ASCII that the developer menus print; the interface font is cut with them.</summary>
    public const string TextCharacters =
        "えそてでにのまりをアィイウェエオカキクグゲコゴサザシジスズセタダチッツテデトドナニバパピフブプベポマミムメモャヤュョラリルレロンー中了二他体作使値備入全別剣力加効動双反取右品器回大失始字定属左常幕度弓得性戦所手技拠拳持振挺撃攻敗数日易時最本果次武殊残点片特獲率用画界示終継続表装裏言設語超追通量金銃開間限難非面頭＆１２ＣＤＮＯＰ";
}
