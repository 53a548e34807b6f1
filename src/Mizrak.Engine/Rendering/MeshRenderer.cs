using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Rendering;

/// <summary>Draws one shared primitive mesh on its object's transform, in its material colour.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The primitive to draw.</summary>
    public MeshKind Mesh { get; set; } = MeshKind.Box;

    /// <summary>The material colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it draws.</summary>
    public bool Enabled { get; set; } = true;
}
