using System.Runtime.ExceptionServices;

namespace Sinkhole.Engine;

/// <summary>
/// One run of the engine: the objects, the scenes, the routines and the frame. A host creates it, owns its clock
/// and calls <see cref="RunFrame"/>; the static facades (<see cref="Time"/>, <see cref="SceneManager"/> and the
/// rest) speak for the current runtime. Creating a runtime starts a fresh run: every facade is reset.
/// </summary>
public sealed partial class Runtime
{
    public const int MaxFixedStepsPerFrame = 4;

    private static Runtime? current;
    private readonly List<IEngineModule> modules = new();
    private readonly Dictionary<Type, IEngineModule> moduleByType = new();
    private float fixedAccumulator;

    public Runtime()
    {
        current = this;
        Routines = new RoutineScheduler(this);
        Time.Reset();
        Resources.Reset();
        Input.Reset();
        PlayerPrefs.Reset();
        SceneManager.ResetHandlers();
        LayerMask.Reset();
        Application.Reset();
        RandomSource.InitState(0);
        RenderSettings.Reset();
        Log.Reset();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("no engine runtime is running");

    public static bool HasCurrent => current != null;

    /// <summary>When true, an exception thrown by a component stops the frame (tests); otherwise it is logged.</summary>
    public bool rethrowExceptions { get; set; }

    public IInputSource? inputSource { get; set; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Routines started and not yet finished (for soak tests that look for leftovers).</summary>
    public int runningRoutines => Routines.Count;

    /// <summary>Fixed steps taken in the last frame.</summary>
    public int lastFrameFixedSteps { get; private set; }

    public IReadOnlyList<IEngineModule> Modules => modules;

    public T GetModule<T>() where T : class, IEngineModule, new()
    {
        if (moduleByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = new T();
        moduleByType[typeof(T)] = made;
        modules.Add(made);
        modules.Sort((a, b) => a.Order.CompareTo(b.Order));
        return made;
    }

    public T? FindModule<T>() where T : class, IEngineModule =>
        moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds, in the engine's frame order.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        Input.BeginFrame(inputSource);

        RunFixedSteps();

        RunStarts();
        ForEachModule(m => m.BeforeUpdate());
        Tick(updateList, b => b.Update());
        Routines.Resume(WaitPhase.Frame);
        ForEachModule(m => m.AfterRoutines());
        Tick(lateList, b => b.LateUpdate());
        Routines.Resume(WaitPhase.EndOfFrame);
        ForEachModule(m => m.EndOfFrame());

        DestroyDue();
        ProcessDestroyQueue();
        AdvanceSceneLoads();
        PlayerPrefs.FlushIfChanged();
    }

    private void RunFixedSteps()
    {
        lastFrameFixedSteps = 0;
        if (Time.timeScale <= 0f) return;
        fixedAccumulator += MathF.Min(Time.unscaledDeltaTime, Time.MaximumDeltaTime) * Time.timeScale;
        var step = Time.fixedDeltaTime;
        while (fixedAccumulator >= step - 1e-6f && lastFrameFixedSteps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            lastFrameFixedSteps++;
            Time.inFixedStep = true;
            try
            {
                RunStarts();
                Tick(fixedList, b => b.FixedUpdate());
                ForEachModule(m => m.FixedStep());
                Time.AdvanceFixed();
                Routines.Resume(WaitPhase.FixedStep);
            }
            finally
            {
                Time.inFixedStep = false;
            }
        }
        // A frame too slow to catch up drops the time it could not step rather than bursting later.
        if (fixedAccumulator > step) fixedAccumulator = 0f;
    }

    /// <summary>Tells every behaviour that the application was paused or resumed.</summary>
    public void Pause(bool paused) =>
        ForEachAlive(LifecycleTable.Callbacks.ApplicationPause, b => b.OnApplicationPause(paused));

    /// <summary>Ends the run: quit callbacks, then the settings store is written.</summary>
    public void Quit()
    {
        ForEachAlive(LifecycleTable.Callbacks.ApplicationQuit, b => b.OnApplicationQuit());
        PlayerPrefs.Save();
    }

    internal void HandleException(Exception e)
    {
        if (rethrowExceptions) ExceptionDispatchInfo.Capture(e).Throw();
        Log.Exception(e);
    }

    internal void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            HandleException(e);
        }
    }

    private void ForEachModule(Action<IEngineModule> call)
    {
        for (var i = 0; i < modules.Count; i++)
        {
            try
            {
                call(modules[i]);
            }
            catch (Exception e)
            {
                HandleException(e);
            }
        }
    }

    private void ForEachAlive(LifecycleTable.Callbacks which, Action<Behaviour> call)
    {
        foreach (var go in allObjects.ToArray())
        {
            if (!go.IsAlive) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && b.IsAlive && (LifecycleTable.For(b.GetType()) & which) != 0)
                    Invoke(b, call);
        }
    }
}
