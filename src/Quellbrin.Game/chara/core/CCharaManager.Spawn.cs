using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>The spawn database: one loaded template per resource code, and the characters made from the requests.</summary>
public partial class CCharaManager
{
    /// <summary>One loaded template.</summary>
    public sealed class CCharaDataBase
    {
        public string m_ResCode = "";

        /// <summary>The template character object, found once its scene has loaded.</summary>
        public GameObject? m_GameObject;
    }

    public static readonly List<CCharaDataBase> m_DataBase = [];

    private static readonly List<CChara> _found = [];
    private static readonly List<CCharaRequest> _requests = [];

    /// <summary>Starts loading the template of a code; false for an unknown code, or one whose template is already there.</summary>
    public static bool AddDataBase(string? code)
    {
        if (code == null)
        {
            return false;
        }

        string? resCode = CGameManager.CharaParam.GetResCode(code);
        if (string.IsNullOrEmpty(resCode))
        {
            Log.Warn("AddDataBase: no resource code for " + code);
            return false;
        }

        if (FindDataBase(resCode) != null)
        {
            return false;
        }

        m_DataBase.Add(new CCharaDataBase { m_ResCode = resCode });
        CSceneLoader.LoadLevelAdditiveAsync(resCode);
        return true;
    }

    public static CCharaDataBase? FindDataBase(string resCode)
    {
        foreach (CCharaDataBase e in m_DataBase)
        {
            if (e.m_ResCode == resCode)
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>
    /// True while a template is missing and scenes still load. Once nothing is pending, a template scene that gave no object
    /// of its own name is logged and dropped, and its requests are skipped.
    /// </summary>
    public static bool IsDataBaseLoading()
    {
        _found.Clear();
        World.Current.FindComponents(_found, includeInactive: true);
        bool missing = false;
        foreach (CCharaDataBase e in m_DataBase)
        {
            if (e.m_GameObject != null)
            {
                continue;
            }

            foreach (CChara c in _found)
            {
                if (c.m_Step != CChara.eSTEP.MAIN && c.Name == e.m_ResCode)
                {
                    e.m_GameObject = c.GameObject;
                    break;
                }
            }

            missing |= e.m_GameObject == null;
        }

        if (!missing || CSceneLoader.GetNum() > 0)
        {
            return missing;
        }

        for (int i = m_DataBase.Count - 1; i >= 0; i--)
        {
            if (m_DataBase[i].m_GameObject == null)
            {
                Log.Warn("Character template " + m_DataBase[i].m_ResCode + " has no object of its name");
                m_DataBase.RemoveAt(i);
            }
        }

        return false;
    }

    /// <summary>False while templates load; then makes the character of every request that applies and removes all requests.</summary>
    public static bool SetupRequest()
    {
        if (IsDataBaseLoading())
        {
            return false;
        }

        _requests.Clear();
        World.Current.FindComponents(_requests, includeInactive: true);
        foreach (CCharaRequest r in _requests)
        {
            if (r.IsAdvent())
            {
                CreateFromRequest(r);
            }

            r.GameObject.Destroy();
        }

        return true;
    }

    /// <summary>The first request of a code takes the template itself; every later one a copy. Humans in the lobby take the lobby's class.</summary>
    private static void CreateFromRequest(CCharaRequest r)
    {
        string? resCode = CGameManager.CharaParam.GetResCode(r.m_Code!);
        GameObject? template = resCode is null ? null : FindDataBase(resCode)?.m_GameObject;
        if (template is null)
        {
            return;
        }

        GameObject go = r.IsDataBaseRequested() ? template : World.Current.Instantiate(template);
        go.Transform.SetPositionAndRotation(r.Transform.Position, r.Transform.Rotation);
        go.Name = r.m_Code!;
        if (go.GetComponent<CChara>() is not { } c)
        {
            return;
        }

        if (r.m_Code!.Contains(HumanCodeMark, StringComparison.Ordinal) && CSceneManager.TryGetInstance() is { IsLobbyField: true })
        {
            c = SwapForLobbyClass(c);
        }

        r.CopyTo(c);
        CSceneManager.SetParentFieldChara(go);
    }

    /// <summary>Character codes with this in them are humans.</summary>
    private const string HumanCodeMark = "human";

    /// <summary>The template's class goes before it ever runs a step, and the lobby's human class takes its place.</summary>
    private static CChara SwapForLobbyClass(CChara c)
    {
        GameObject go = c.GameObject;
        c.m_bActive = false;
        c.Enabled = false;
        c.Destroy();
        return go.AddComponent<Lobby.CChara_Human001_Lobby>();
    }

    /// <summary>Unloads every template scene and empties the database.</summary>
    public static void ClearDataBase()
    {
        foreach (CCharaDataBase e in m_DataBase)
        {
            CSceneLoader.Unload(e.m_ResCode);
        }

        m_DataBase.Clear();
    }
}
