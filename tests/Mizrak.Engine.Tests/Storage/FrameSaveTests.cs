/*
 * Checks when preference changes made through a runtime reach the disk: held back during a frame,
 * written in one save at its end, and written at once outside frames. Make links a file store to a
 * runtime and loads a scene with a Writer. A test hands the Writer an action, and the next frame
 * runs it in Update against the runtime's preferences. Saved values are read through a newly
 * opened store, so they come from disk.
 */
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class FrameSaveTests : IDisposable
{
    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private sealed class Writer : Behaviour
    {
        public Action<IPreferenceStore>? OnUpdate;
        public bool SeenOnDiskDuringFrame;
        public string PrefsPath = "";

        protected override void Update()
        {
            if (OnUpdate == null) return;
            var write = OnUpdate;
            // Cleared before the call so that the action runs once, even when it throws.
            OnUpdate = null;
            write(Runtime.Preferences);
            SeenOnDiskDuringFrame = File.ReadAllText(PrefsPath).Contains("\"coins\"", StringComparison.Ordinal);
        }
    }

    private (Runtime Runtime, Writer Writer, FilePreferenceStore Store) Make()
    {
        var store = _folder.Open();
        store.SetInt("level", 1); // outside a frame: saved at once
        var runtime = new Runtime(new RuntimeOptions { Preferences = store });
        Writer? writer = null;
        runtime.SetSceneBuilder(s => writer = s.CreateObject("writer").AddComponent<Writer>());
        // This frame builds the scene. The Writer has no action yet, so its Update returns before
        // it needs the path set below.
        runtime.Frame(1f / 60);
        writer!.PrefsPath = _folder.Prefs;
        return (runtime, writer, store);
    }

    [Fact]
    public void TheChangesOfAFrameAreSavedTogetherWhenItEnds()
    {
        var (runtime, writer, _) = Make();
        writer.OnUpdate = p =>
        {
            p.SetInt("coins", 5);
            p.SetInt("coins", 7);
            p.SetString("skin", "red");
        };

        runtime.Frame(1f / 60);

        Assert.False(writer.SeenOnDiskDuringFrame);
        var saved = _folder.Open();
        // level was there before the frame, and the second of the two coins values wins.
        Assert.Equal((1, 7, "red"), (saved.GetInt("level"), saved.GetInt("coins"), saved.GetString("skin")));
        // One save: the backup is the file as it was before the frame.
        Assert.DoesNotContain("coins", File.ReadAllText(_folder.Backup), StringComparison.Ordinal);
        Assert.Empty(_folder.Messages);
    }

    [Fact]
    public void AFrameThatFailsStillSavesWhatItChanged()
    {
        var (runtime, writer, _) = Make();
        writer.OnUpdate = p =>
        {
            p.SetInt("coins", 3);
            throw new InvalidOperationException("a script failed");
        };

        // The exception leaves Frame, and the save has been done by then.
        Assert.Throws<InvalidOperationException>(() => runtime.Frame(1f / 60));

        Assert.Equal(3, _folder.Open().GetInt("coins"));
    }

    [Fact]
    public void AfterAFrameWritesAreSavedAtOnceAgain()
    {
        var (runtime, _, store) = Make();
        runtime.Frame(1f / 60);

        store.SetInt("coins", 9);

        Assert.Equal(9, _folder.Open().GetInt("coins"));
    }
}
