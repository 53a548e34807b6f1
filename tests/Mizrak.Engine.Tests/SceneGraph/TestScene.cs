/*
 * Sets up a runtime for tests and moves it forward by fixed frames. Load registers the build
 * action and runs one frame, so the scene exists when it returns; Run then steps by whole frames.
 * Recorder is the probe that tests add to objects: it logs its calls and can run a test's action
 * from Start or Update.
 */
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Tests.SceneGraph;

/// <summary>A runtime whose scene is built by the given action, loaded on the first frame.</summary>
internal static class TestScene
{
    public const float Frame = 1f / 60f;

    public static Runtime Load(Action<Engine.SceneGraph.Scene> build, int seed = 1)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = seed });
        rt.SetSceneBuilder(build);
        rt.Frame(Frame);
        return rt;
    }

    public static void Run(this Runtime rt, float seconds)
    {
        // Rounds to whole frames: 0.48 s is 28.8 frames and runs 29.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) rt.Frame(Frame);
    }
}

/// <summary>Writes every life-cycle call it gets into a shared journal, as "name.Call".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as the recorder's own list, so calls that come before a test assigns a shared one
    /// don't fail.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnUpdateDo;

    void Note(string what) => Journal.Add($"{Label}.{what}");
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); OnStartDo?.Invoke(this); }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() { Note("Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
