using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>
/// The build list (scene names in order, each made by a scene builder) and the active scene.
/// Loads take effect at the end of the frame; background loads report progress first.
/// </summary>
public sealed class SceneManager
{
    /// <summary>A background load is done after at least this many frames...</summary>
    public const int BackgroundLoadFrames = 5;

    readonly Engine _engine;
    readonly List<(string Name, Action<Scene> Build)> _buildList = [];
    readonly List<SceneLoad> _backgroundLoads = [];
    Scene? _building;
    int? _pendingIndex;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        KeptScene = new Scene(engine, "KeptAcrossScenes", -1);
        ActiveScene = new Scene(engine, "", -1);
    }

    /// <summary>...and at least this much real time, so a loading screen is seen rather than flashed.</summary>
    public double BackgroundLoadSeconds { get; set; } = 1.5;

    public Scene ActiveScene { get; private set; }

    /// <summary>The pseudo-scene that holds objects kept across scene changes.</summary>
    public Scene KeptScene { get; }

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public int SceneCount => _buildList.Count;

    public event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene to the end of the build list.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (BuildIndexOf(name) >= 0)
            throw new InvalidOperationException($"Scene \"{name}\" is registered twice.");
        _buildList.Add((name, build));
    }

    public int BuildIndexOf(string name) => _buildList.FindIndex(entry => entry.Name == name);

    public string NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : "";

    public void LoadScene(string name) => Request(Resolve(name));

    public void LoadScene(int buildIndex) => Request(Resolve(buildIndex));

    public SceneLoad? LoadSceneAsync(string name) => StartBackground(Resolve(name));

    public SceneLoad? LoadSceneAsync(int buildIndex) => StartBackground(Resolve(buildIndex));

    int? Resolve(string name)
    {
        var index = BuildIndexOf(name);
        if (index >= 0)
            return index;
        _engine.Log.Error($"Scene \"{name}\" cannot be loaded: it is not in the build list.");
        return null;
    }

    int? Resolve(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < _buildList.Count)
            return buildIndex;
        _engine.Log.Error($"Scene with build index {buildIndex} cannot be loaded: the build list holds {_buildList.Count} scenes.");
        return null;
    }

    void Request(int? index)
    {
        if (index is { } i)
            _pendingIndex = i;
    }

    SceneLoad? StartBackground(int? index)
    {
        if (index is not { } i)
            return null;
        var load = new SceneLoad(i, _engine.Time.RealTimeSinceStartup);
        _backgroundLoads.Add(load);
        return load;
    }

    internal void AdvanceBackgroundLoads()
    {
        for (var i = 0; i < _backgroundLoads.Count; i++)
        {
            var load = _backgroundLoads[i];
            load.Frames++;
            var elapsed = _engine.Time.RealTimeSinceStartup - load.StartedAt;
            var share = Math.Min((double)load.Frames / BackgroundLoadFrames, BackgroundLoadSeconds > 0 ? elapsed / BackgroundLoadSeconds : 1);
            load.Progress = (float)Math.Min(0.9, 0.9 * share);
            if (load.Frames >= BackgroundLoadFrames && elapsed >= BackgroundLoadSeconds && _pendingIndex is null)
            {
                load.Progress = 1;
                load.IsDone = true;
                _pendingIndex = load.BuildIndex;
            }
        }
        _backgroundLoads.RemoveAll(static load => load.IsDone);
    }

    internal void BeginFirstScene(int index)
    {
        if (index < _buildList.Count)
            ActiveScene = new Scene(_engine, _buildList[index].Name, index);
    }

    /// <summary>Builds the scene a start-up routine asked for, or else the given one.</summary>
    internal void BuildFirstScene(int index)
    {
        if (_pendingIndex is not null)
        {
            ApplyPendingSwitch();
            return;
        }
        if (index >= _buildList.Count)
        {
            _engine.Log.Error("The build list is empty.");
            return;
        }
        Switch(index);
    }

    internal void ApplyPendingSwitch()
    {
        if (_pendingIndex is not { } index)
            return;
        _pendingIndex = null;
        _backgroundLoads.Clear();
        Switch(index);
    }

    void Switch(int index)
    {
        TearDown(ActiveScene);
        var (name, build) = _buildList[index];
        var scene = new Scene(_engine, name, index);
        ActiveScene = scene;
        _engine.RenderSettings.Reset();
        _building = scene;
        try
        {
            using (_engine.BeginBuilding())
                build(scene);
        }
        catch (Exception error)
        {
            _engine.Log.Error($"Building scene \"{name}\" failed: {error}");
        }
        finally
        {
            _building = null;
        }
        _engine.Startup.Reached("scene");
        _engine.Log.Info($"Scene \"{name}\" loaded (build index {index}).");
        _engine.NotifySceneChanged(scene);
        SceneLoaded?.Invoke(scene);
    }

    internal void DestroyAll()
    {
        TearDown(ActiveScene);
        TearDown(KeptScene);
    }

    /// <summary>
    /// Destroys every root of the scene, also those its OnDisable and OnDestroy calls make on the
    /// way (a few rounds: an object that makes a new one every time it goes would never end).
    /// </summary>
    void TearDown(Scene scene)
    {
        const int Rounds = 8;
        for (var round = 0; round < Rounds && scene.Roots.Count > 0; round++)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                _engine.DestroyNow(root);
                // Taken out of the list in one pass when the roots are next read.
                scene.RemoveRoot(root);
            }
        }
        if (scene.Roots.Count > 0)
            _engine.Log.Error($"{scene} still makes objects while it is torn down: {string.Join(", ", scene.Roots.Select(r => r.Name))}.");
    }

    /// <summary>
    /// Finds an object by path as scripts name it: "/A/B" from a scene root (the active scene, then
    /// the kept objects), "//Name" for the first object of that name anywhere, active or not, and
    /// "//Name/B/C" for the path B/C below the first object of that name that has it.
    /// </summary>
    public SceneObject? FindByPath(string path)
    {
        if (path.StartsWith("//", StringComparison.Ordinal))
        {
            var anywhere = path[2..].Split('/', 2);
            return anywhere.Length == 1 ? FindAnywhere(anywhere[0]) : FindAnywhereWith(anywhere[0], anywhere[1]);
        }
        var parts = path.Trim('/').Split('/', 2);
        if (parts[0].Length == 0)
            return null;
        for (var s = 0; s < 2; s++)
        {
            var scene = s == 0 ? ActiveScene : KeptScene;
            var root = scene.FindRoot(parts[0]);
            if (root is null)
                continue;
            if (parts.Length == 1)
                return root;
            var found = root.Transform.Find(parts[1]);
            if (found is not null)
                return found.SceneObject;
        }
        return null;
    }

    /// <summary>The first object with this name in the active scene or the kept objects, depth first.</summary>
    public SceneObject? FindAnywhere(string name)
    {
        for (var s = 0; s < 2; s++)
        {
            var roots = (s == 0 ? ActiveScene : KeptScene).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindBelow(roots[i], name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    // Several objects may share a name (every panel has a "Title"): the first one that has the
    // path below it is meant, not merely the first of the name.
    SceneObject? FindAnywhereWith(string name, string below)
    {
        foreach (var scene in new[] { ActiveScene, KeptScene })
        {
            foreach (var root in scene.Roots)
            {
                var found = FindBelow(root, name, below);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    static SceneObject? FindBelow(SceneObject sceneObject, string name, string below)
    {
        if (sceneObject.Name == name && !sceneObject.IsDestroyed && sceneObject.Transform.Find(below) is { } hit && !hit.SceneObject.IsDestroyed)
            return hit.SceneObject;
        foreach (var child in sceneObject.Transform.Children)
        {
            var found = FindBelow(child.SceneObject, name, below);
            if (found is not null)
                return found;
        }
        return null;
    }

    static SceneObject? FindBelow(SceneObject sceneObject, string name)
    {
        if (sceneObject.Name == name && !sceneObject.IsDestroyed)
            return sceneObject;
        foreach (var child in sceneObject.Transform.Children)
        {
            var found = FindBelow(child.SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first active component of the kind in the loaded scenes, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var component in _engine.AllComponents)
        {
            if (component is T match && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                return match;
        }
        return null;
    }

    /// <summary>Every component of the kind in the loaded scenes; with <paramref name="includeInactive"/> also those on inactive objects.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        if (includeInactive)
        {
            foreach (var scene in new[] { ActiveScene, KeptScene })
            {
                foreach (var root in scene.Roots)
                    found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
            }
            return found;
        }
        foreach (var component in _engine.AllComponents)
        {
            if (component is T match && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
                found.Add(match);
        }
        return found;
    }
}
