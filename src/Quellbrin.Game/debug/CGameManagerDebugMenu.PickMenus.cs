/*
 * Supplies four pick lists, for characters, fields, missions and cut-scenes, each built from its
 * parameter table. AddRows appends one label and one key per table row, so a label and its key
 * share an index, and Choose receives the key of the picked row. The character, field and mission
 * lists only store the choice in the scene manager, where the game start menu shows it and uses it
 * when starting. The cut-scene list also changes the game status.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The pick menus of the start menus: characters, fields, missions and cut-scenes.</summary>
public sealed partial class CGameManagerDebugMenu
{
    public sealed class CCharaMenu() : CPickMenu<string>("キャラメニュー", 320f)
    {
        public IReadOnlyList<string> m_CharaList => Labels;

        public IReadOnlyList<string> m_CharaCodeList => Keys;

        protected override void AddRows(List<string> labels, List<string> keys)
        {
            for (int i = 0; i < CharaParam.GetNum(); i++)
            {
                string code = CharaParam.GetCode(i);
                // The label needs the code first, because the gauge name is looked up by code
                // rather than by index.
                labels.Add(CharaParam.GetGaugeName(code) + "[" + code + "]");
                keys.Add(code);
            }
        }

        protected override void Choose(string key)
        {
            // Without a scene manager the choice is dropped.
            if (CSceneManager.GetInstance() is { } scene)
            {
                scene.m_ReqCharaName = key;
            }
        }
    }

    public sealed class CFieldMenu() : CPickMenu<string>("フィールドメニュー", 500f)
    {
        public IReadOnlyList<string> m_FieldList => Labels;

        public IReadOnlyList<string> m_FieldCodeList => Keys;

        protected override void AddRows(List<string> labels, List<string> keys)
        {
            foreach (CFieldParamData row in FieldParam.m_Param)
            {
                labels.Add("[" + row.m_Code + "]" + row.GetName());
                keys.Add(row.m_Code);
            }
        }

        protected override void Choose(string key)
        {
            if (CSceneManager.GetInstance() is { } scene)
            {
                scene.m_ReqStartFieldName = key;
            }
        }
    }

    public sealed class CMissionMenu() : CPickMenu<int>("ミッションメニュー", 320f)
    {
        public IReadOnlyList<string> m_MissionList => Labels;

        public IReadOnlyList<int> m_MissionIdList => Keys;

        protected override void AddRows(List<string> labels, List<int> keys)
        {
            foreach (CMissionParamData row in MissionParam.m_Param)
            {
                labels.Add("M" + row.m_Id + ":" + row.GetName(true));
                // The key is the mission id, not the row's position; the start menu turns it into
                // an index with GetIdxFromId.
                keys.Add(row.m_Id);
            }
        }

        protected override void Choose(int key)
        {
            if (CSceneManager.GetInstance() is { } scene)
            {
                scene.m_MissionId = key;
            }
        }
    }

    /// <summary>The cut-scene list; the chosen one plays once the menu has closed.</summary>
    public sealed class CDemoMenu() : CPickMenu<int>("デモメニュー", 320f)
    {
        public IReadOnlyList<string> m_DemoList => Labels;

        public IReadOnlyList<int> m_DemoIdList => Keys;

        protected override void AddRows(List<string> labels, List<int> keys)
        {
            foreach (CDemoParamData row in DemoParam.m_Param)
            {
                // Pads the id to four digits, so id 7 reads "demo0007".
                labels.Add("demo" + row.m_Id.ToString("D4"));
                keys.Add(row.m_Id);
            }
        }

        protected override void Choose(int key)
        {
            if (CGameManager.GetInstance() is { } manager)
            {
                // The number is stored before the status changes, so that it is in place when the
                // DEMO status begins.
                manager.m_ReqDemoNo = key;
                manager.SetGameStatus(eGAMESTATUS.DEMO);
            }
        }
    }
}
