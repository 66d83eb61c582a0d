namespace Quellbrin.Game.Chara;

/// <summary>The exceed mode.</summary>
public partial class CChara
{
}
