using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

using Quellbrin.Game.Combat;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>Loading, changing and freeing fields, and the field's blocking event and looping job scripts.</summary>
public sealed partial class CSceneManager
{
    public const string EntryPointName = "CharaEntryPoint";

    /// <summary>The frozen picture of the old field darkens over this many frame units.</summary>
    private const float FieldChangeFadeTime = 120f;

    /// <summary>The field being played or asked for, and the loaded scene to unload.</summary>
    public string m_FieldName = "";
    public string m_OldFieldName = "";

    /// <summary>The field's row in the field table; -1 for a field that has none.</summary>
    public int m_FieldIdx;

    /// <summary>The blocking field event and the background job, each a script of its own.</summary>
    public readonly CEventScripte m_EventScripte = new();
    public readonly CEventScripte m_JobEventScripte = new();

    /// <summary>Events already played in this mission.</summary>
    public readonly List<string> m_PlayedEventList = [];

    private CField? m_Field;

    /// <summary>Asks to change to a field: the player arrives at the position, floating or not.</summary>
    public static void FieldChange(string name, Vector3 changeCharaPos, bool bFloat)
    {
        if (Instance is not { } scene)
        {
            return;
        }

        scene.m_FieldName = name;
        scene.m_ChangeCharaPos = changeCharaPos;
        scene.m_bChangeCharaFloat = bFloat;
        scene.m_Step = eSTEP.FIELDCHANGE;
        CChara.OffControl();
        CFade.SetBackup(true);
    }

    public void LoadField(string name)
    {
        // The new field's character templates load as active scenes: held still, they stay templates until its requests take them.
        CChara.DisableUpdate();
        CChara.DisableMainUpdate();

        // Pickups stop flying to the player while the field changes under it.
        CChara.OffAdsorbItem();
        FreeField(true);
        m_bCameraInit = false;
        m_FieldName = name;
        m_OldFieldName = name;
        m_FieldIdx = CGameManager.FieldParam.GetIdx(name);
        m_FieldGassCrystalIdx = 0;
        if (m_FieldIdx >= 0)
        {
            CGameManager.GameData.SetFieldFlag(m_FieldIdx);
        }

        // The corner map centres on the new field's area; the player's mark shows once the field has been entered.
        if (CGIndMinMap.TryGetInstance() is { } map)
        {
            map.SetCurrentParam(m_FieldIdx);
        }

        // A dark field has the darkness overlay, lit by what glows in it; an unlisted field never has.
        CCameraHelper.EnableTorchLightFilter(m_FieldIdx >= 0 && CGameManager.FieldParam.GetFromIdx(m_FieldIdx).m_TorchLightFilter > 0);

        // A cave or a hold is heard in its room; freeing the last field left the room off for any other.
        if (m_FieldIdx >= 0)
        {
            CCameraHelper.SetReverbZone(CGameManager.FieldParam.GetFromIdx(m_FieldIdx).m_Reverb);
        }

        Log.Info("LoadField:" + name + ":" + m_FieldIdx);
        CSceneLoader.LoadLevelAdditiveAsync(name);
        m_Step = eSTEP.LOADING;
    }

    /// <summary>Frees the field: its scripts, its scene and the lock-wall slots, which the next field may not have.</summary>
    public void FreeField(bool bUnloadAssetsExec)
    {
        CCameraHelper.ClearTorchLightFilter();
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        CShotManager.Clear();
        ClearEvent();
        CCharaManager.ClearFloorTransformFormTransfrom(null);
        CCharaManager.ClearDataBase();
        ClearFieldLockCollision();
        m_RandomEnemyIdxList.Clear();
        GetFieldObject()?.Destroy();
        if (m_OldFieldName.Length > 0)
        {
            CSceneLoader.Unload(m_OldFieldName);
            m_OldFieldName = "";
        }

        if (bUnloadAssetsExec)
        {
            UnloadUnusedAssets();
        }

        m_Field = null;
    }

    /// <summary>Lets go of the data of the assets that no loaded scene holds any more, once the scenes being loaded are in; their next use makes it again.</summary>
    public static void UnloadUnusedAssets() => CSceneLoader.UnloadUnusedAssets();

    /// <summary>The object "field", or none.</summary>
    public static GameObject? GetFieldObject() => World.Current.FindObject(CField.RootName);

    /// <summary>Puts an object under the current field's character node; nothing when the field or the node is missing.</summary>
    public static void SetParentFieldChara(GameObject obj)
    {
        if (GetFieldObject()?.Transform.Find(CChara.CharaRootName) is { } chara)
        {
            obj.Transform.SetParent(chara);
        }
    }

    /// <summary>The cached field root, looked up again once the cache is empty.</summary>
    public static CField? GetField()
    {
        if (GetInstance() is not { } scene)
        {
            return GetFieldObject()?.GetComponent<CField>();
        }

        if (scene.m_Field == null || !scene.m_Field.IsAlive)
        {
            scene.m_Field = GetFieldObject()?.GetComponent<CField>();
        }

        return scene.m_Field;
    }

    /// <summary>Puts a world-anchored HUD element under the current field's screen canvas, keeping its world position; nothing without one.</summary>
    public static void SetFieldScreenCanvasChild(Transform child) => GetField()?.SetScreenCanvasChild(child);

    /// <summary>Starts the blocking event; a missing field root or script is logged and leaves play as it was.</summary>
    public static bool StartEvent(string id, bool bPlayedEvent)
    {
        if (Instance is not { } scene)
        {
            return false;
        }

        if (GetField() is not { } field)
        {
            Log.Warn("StartEvent " + id + " Not Found");
            return false;
        }

        scene.m_EventScripte.Free();
        scene.m_EventScripte.m_Name = id;
        if (field.GetEventScripte(id) is not { } asset || !scene.m_EventScripte.LoadTextAsset(asset.Bytes))
        {
            Log.Warn("FileLoad " + id + " Not Found");
            return false;
        }

        scene.m_EventScripte.StartScript();
        if (bPlayedEvent)
        {
            AddPlayedEvent(id);
        }

        scene.m_Step = eSTEP.EVENT;
        CChara.OffControl();
        scene.UpdateEvent();
        return true;
    }

    /// <summary>One frame of the blocking event; once it ends, play and control come back.</summary>
    public bool UpdateEvent()
    {
        if (m_EventScripte.UpdateScript() != -1)
        {
            return true;
        }

        m_EventScripte.Free();
        m_Step = eSTEP.MAIN;
        CChara.OnControl();
        return false;
    }

    public string? FindStartEvent() => GetField()?.GetStartEventScripteName(m_MissionId);

    /// <summary>Marks the event as played in this mission, once.</summary>
    public static void AddPlayedEvent(string id)
    {
        if (GetInstance() is { } scene && !scene.m_PlayedEventList.Contains(id))
        {
            scene.m_PlayedEventList.Add(id);
        }
    }

    public static bool IsPlayedEvent(string id) => GetInstance() is { } scene && scene.m_PlayedEventList.Contains(id);

    public void ClearPlayedEventList() => m_PlayedEventList.Clear();

    public bool StartJobEvent()
    {
        if (GetField() is not { } field || field.GetJobEventScripteName(m_MissionId) is not { } name || field.GetEventScripte(name) is not { } asset)
        {
            return false;
        }

        m_JobEventScripte.Free();
        m_JobEventScripte.m_Name = name;
        if (!m_JobEventScripte.LoadTextAsset(asset.Bytes))
        {
            return false;
        }

        m_JobPassFrames = 0;
        m_JobEventScripte.StartScript();
        return true;
    }

    /// <summary>
    /// The job script loops for as long as the field lasts. A pass that ends in the frame it began (a job whose work is
    /// done and which now only checks its flag) starts again without its log line, which would otherwise be written
    /// every frame for the rest of the field.
    /// </summary>
    public void UpdateJobEvent()
    {
        if (!m_JobEventScripte.IsActive())
        {
            return;
        }

        m_JobPassFrames++;
        if (m_JobEventScripte.UpdateScript() == -1)
        {
            if (m_JobPassFrames > 1)
            {
                Log.Info("EndJob");
            }

            m_JobPassFrames = 0;
            m_JobEventScripte.StartScript();
        }
    }

    /// <summary>Frames the job script's current pass has run.</summary>
    private int m_JobPassFrames;

    public void ClearEvent()
    {
        m_EventScripte.Free();
        m_JobEventScripte.Free();
    }
}
