namespace Mizrak.Engine.Rendering;

/// <summary>The shared primitive meshes. Each is unit-sized around its pivot: a box of side 1, a cylinder, capsule
/// and cone of diameter 1 and height 2 (y from -1 to 1, as a stretched sphere the capsule), a sphere of diameter 1,
/// a disc of diameter 1 lying in the x-z plane facing up.</summary>
public enum MeshKind
{
    /// <summary>A cube of side 1.</summary>
    Box,
    /// <summary>A cylinder of diameter 1 from y = -1 to y = 1.</summary>
    Cylinder,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A capsule of diameter 1 from y = -1 to y = 1.</summary>
    Capsule,
    /// <summary>A cone of base diameter 1 at y = -1 with its tip at y = 1.</summary>
    Cone,
    /// <summary>A flat disc of diameter 1 in the x-z plane, facing +y.</summary>
    Disc,
}
