namespace Sinkhole.Engine;

public sealed partial class Runtime
{
    private readonly Dictionary<int, SceneDefinition> scenesByIndex = new();
    private readonly Dictionary<string, SceneDefinition> scenesByName = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> asyncLoads = new();
    private SceneDefinition? pendingLoad;
    private SceneHandle activeScene = SceneHandle.Untitled;

    /// <summary>Frames an asynchronous load takes to reach 0.9 before it may activate.</summary>
    public int asyncLoadFrames { get; set; } = 3;

    internal SceneHandle ActiveSceneHandle => activeScene;

    internal int SceneCount => scenesByIndex.Count;

    /// <summary>The registered scenes' names, by build index.</summary>
    internal IReadOnlyList<string> SceneNames => scenesByIndex.OrderBy(s => s.Key).Select(s => s.Value.name).ToArray();

    public void RegisterScene(SceneDefinition scene)
    {
        if (scenesByIndex.ContainsKey(scene.buildIndex))
            throw new InvalidOperationException($"build index {scene.buildIndex} is already taken");
        scenesByIndex[scene.buildIndex] = scene;
        scenesByName[scene.name] = scene;
        if (scene.path.Length > 0) scenesByName[scene.path] = scene;
    }

    internal SceneDefinition? FindScene(int buildIndex) => scenesByIndex.GetValueOrDefault(buildIndex);

    internal SceneDefinition? FindScene(string nameOrPath) => scenesByName.GetValueOrDefault(nameOrPath);

    internal SceneDefinition RequireScene(int buildIndex) =>
        FindScene(buildIndex) ?? throw new ArgumentException($"no scene has build index {buildIndex}");

    internal SceneDefinition RequireScene(string nameOrPath) =>
        FindScene(nameOrPath) ?? throw new ArgumentException($"no scene is named '{nameOrPath}'");

    /// <summary>Asks for a load at the end of this frame; a later request in the same frame wins.</summary>
    internal void RequestLoad(SceneDefinition scene) => pendingLoad = scene;

    internal AsyncOperation RequestLoadAsync(SceneDefinition scene)
    {
        var op = new AsyncOperation(scene);
        asyncLoads.Add(op);
        return op;
    }

    /// <summary>Loads a scene now, outside any frame; hosts use it for the first scene.</summary>
    public void LoadSceneNow(int buildIndex) => PerformLoad(RequireScene(buildIndex));

    public void LoadSceneNow(string name) => PerformLoad(RequireScene(name));

    private void AdvanceSceneLoads()
    {
        for (var i = 0; i < asyncLoads.Count; i++)
        {
            var op = asyncLoads[i];
            op.framesWaited++;
            op.progress = MathF.Min(0.9f, 0.9f * op.framesWaited / Math.Max(1, asyncLoadFrames));
            if (op.framesWaited < asyncLoadFrames || !op.allowSceneActivation) continue;
            asyncLoads.RemoveAt(i);
            PerformLoad(op.scene);
            op.Complete();
            return;
        }
        if (pendingLoad == null) return;
        var next = pendingLoad;
        pendingLoad = null;
        PerformLoad(next);
    }

    private void PerformLoad(SceneDefinition scene)
    {
        // 1. The old scene goes: every object not kept is disabled, then destroyed.
        var leaving = roots.Where(r => r.sceneHandle != SceneHandle.Kept).ToList();
        foreach (var root in leaving) MarkDestroyed(root);
        var doomed = leaving.SelectMany(Subtree).ToList();
        foreach (var o in doomed) DisableAll(o);
        foreach (var o in doomed) DestroyCallbacks(o);
        foreach (var o in doomed)
        {
            allObjects.Remove(o);
            roots.Remove(o);
            Routines.StopOwnedBy(o);
        }
        delayedDestroys.RemoveAll(d => !d.target.IsAlive);
        ProcessDestroyQueue();
        ForEachModule(m => m.SceneUnloaded());

        // 2. The new scene's objects are built; Awake and OnEnable follow in creation order.
        activeScene = new SceneHandle(scene.Info);
        using (BeginBuild())
        {
            try
            {
                scene.build();
            }
            catch (Exception e)
            {
                HandleException(e);
            }
        }
        Time.MarkLevelLoaded();

        // 3. Scene-loaded handlers, in the order they were added. 4. Start comes before the first Update.
        SceneManager.RaiseSceneLoaded(activeScene.Info);
    }
}
