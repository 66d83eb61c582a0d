using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Lobby;

/// <summary>The player's figure in the lobby, which money flies to from across the room.</summary>
[Unbuilt]
public partial class CChara_Human001_Lobby : CChara;
