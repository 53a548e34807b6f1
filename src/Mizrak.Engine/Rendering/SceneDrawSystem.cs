using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Rendering;

/// <summary>
/// Fills the frame's <see cref="DrawList"/> with the screen's camera (the first enabled camera without a target
/// texture), every enabled mesh renderer and the particles of every particle system on an active object, walking the
/// scene in hierarchy order, then with the UI items of the runtime's <see cref="UI.UiSystem"/> (every canvas, back to
/// front), so that the UI is always drawn from this frame's state, after the meshes. Subtrees that hold nothing to draw
/// (bone chains, trigger volumes, the UI canvases) are passed over without being visited, and world matrices come from
/// each transform's cache, recomputed only where something moved.
/// </summary>
public sealed class SceneDrawSystem : IRuntimeSystem
{
    UI.UiSystem? ui;

    /// <summary>The list the desktop draws; rebuilt every frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <inheritdoc/>
    public void Run(Runtime runtime)
    {
        DrawList.Clear();
        AppendScene(runtime.Scene, DrawList, pickCamera: true);
        ui ??= runtime.GetSystem<UI.UiSystem>();
        ui?.AppendDrawItems(DrawList.Ui);
    }

    /// <summary>
    /// Fills <paramref name="list"/> with what <paramref name="camera"/> sees of <paramref name="scene"/> as it is now:
    /// the camera's view, the meshes and the particles, and no UI (the UI belongs to the screen). Used by
    /// <see cref="Camera.Render"/>.
    /// </summary>
    public static void FillForCamera(Scene scene, Camera camera, DrawList list)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        list.Camera = camera.View;
        AppendScene(scene, list, pickCamera: false);
    }

    static void AppendScene(Scene scene, DrawList list, bool pickCamera)
    {
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], list, pickCamera);
    }

    static void Visit(GameObject obj, DrawList list, bool pickCamera)
    {
        if (!obj.activeInHierarchy || obj.drawablesInTree == 0) return;
        // The lists themselves, not their read-only views: this walk reaches every live object every frame.
        var comps = obj.components;
        for (int i = 1; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case MeshRenderer r when r.Enabled:
                    list.Meshes.Add(new MeshDrawItem { Mesh = r.Mesh, World = obj.Transform.LocalToWorld, Color = r.Color });
                    break;
                case Particles.ParticleSystem p:
                    p.AppendDrawItems(list.Particles);
                    break;
                case Camera c when pickCamera && c.Enabled && c.TargetTexture == null && list.Camera == null:
                    list.Camera = c.View;
                    break;
            }
        }
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject, list, pickCamera);
    }

    /// <inheritdoc/>
    public void SceneUnloaded() => DrawList.Clear();
}
