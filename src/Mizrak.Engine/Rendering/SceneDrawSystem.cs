namespace Mizrak.Engine.Rendering;

/// <summary>
/// Fills the frame's <see cref="DrawList"/> with the camera, every enabled mesh renderer and the particles of every
/// particle system on an active object, walking the scene in hierarchy order, then with the UI items of the runtime's <see cref="UI.UiSystem"/> (every
/// canvas, back to front), so that the UI is always drawn from this frame's state, after the meshes.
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
        var roots = runtime.Scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        ui ??= runtime.GetSystem<UI.UiSystem>();
        ui?.AppendDrawItems(DrawList.Ui);
    }

    void Visit(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 1; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case MeshRenderer r when r.Enabled:
                    DrawList.Meshes.Add(new MeshDrawItem { Mesh = r.Mesh, World = obj.Transform.LocalToWorld, Color = r.Color });
                    break;
                case Particles.ParticleSystem p:
                    p.AppendDrawItems(DrawList.Particles);
                    break;
                case Camera c when c.Enabled && DrawList.Camera == null:
                    DrawList.Camera = c.View;
                    break;
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).GameObject);
    }

    /// <inheritdoc/>
    public void SceneUnloaded() => DrawList.Clear();
}
