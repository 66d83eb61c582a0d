using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>
/// A save keeps what was found in each field by the field's row in the field table (the lantern wicks' flags, the
/// crystals taken), so a new field goes after every row a save may already know and never between them.
/// </summary>
public sealed class FieldTableOrderTests : FoundationTest
{
    /// <summary>The rows that saves already index, in their order.</summary>
    private static readonly string[] Saved =
    [
        "field_001_001", "field_001_002", "field_001_003", "field_001_004", "field_001_005", "field_001_006",
        "field_001_007", "field_001_008", "Lobby_Field", "field_001_009", "field_001_010", "field_001_011",
        "field_001_012", "field_001_013", "field_001_014", "field_002_001", "field_002_002", "field_002_003",
        "field_002_004", "field_002_005", "field_002_006", "field_003_001", "field_003_002", "field_003_003",
        "field_003_005", "field_003_006", "field_003_007", "field_005_001", "field_005_005", "field_005_006",
        "field_004_001", "field_004_002", "field_004_003", "field_004_005", "field_004_006", "field_004_007",
        "field_006_001", "field_006_002", "field_006_003", "field_008_001", "field_008_002", "field_008_005",
    ];

    [Fact]
    public void The_fields_that_saves_index_keep_their_rows_and_new_fields_come_after_them()
    {
        Assert.True(CGameManager.FieldParam.GetNum() >= Saved.Length);
        for (int i = 0; i < Saved.Length; i++)
        {
            Assert.Equal(Saved[i], CGameManager.FieldParam.GetCode(i));
        }
    }
}
