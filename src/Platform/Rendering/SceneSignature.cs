namespace Playroom.Platform.Rendering;

/// <summary>
/// A hash of everything the cameras would draw: the cameras themselves, every enabled mesh renderer's
/// mesh, material and place, the particle systems and world panels, and the light. Equal signatures on two frames mean the same 3D picture,
/// so a picture made from it (the blurred view behind the menu) can be kept instead of drawn again.
/// </summary>
public static class SceneSignature
{
    public static int Of(IReadOnlyList<Camera> cameras)
    {
        var h = new HashCode();
        h.Add(RenderSettings.SunDirection);
        h.Add(RenderSettings.SunColor);
        h.Add(RenderSettings.Ambient);
        h.Add(RenderSettings.Sky);
        h.Add(RenderSettings.SkyExposure);
        h.Add(Hosting.Screen.Width);
        h.Add(Hosting.Screen.Height);
        foreach (var c in cameras)
        {
            h.Add(c);
            h.Add(c.Transform.LocalToWorld);
            h.Add(c.FieldOfView);
            h.Add(c.NearClip);
            h.Add(c.FarClip);
            h.Add(c.Background);
            h.Add(c.Clear);
            h.Add(c.Depth);
            h.Add(c.CullingMask);
            h.Add(c.Viewport);
        }
        foreach (var r in MeshRenderer.AllEnabled)
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled) continue;
            h.Add(r.Mesh);
            h.Add(r.Mesh.Version);
            h.Add(r.Material.Fingerprint());
            h.Add(r.SceneObject.Layer);
            h.Add(r.Transform.LocalToWorld);
        }
        // Moving stars and live UI on panels change with every frame; a still cloud only with its place.
        foreach (var p in Particles.ParticleService.Current.Systems)
        {
            if (!p.IsActiveAndEnabled || p.Count == 0) continue;
            h.Add(p.Transform.LocalToWorld);
            h.Add(p.Count);
            if (p.Simulate) h.Add(Hosting.Engine.Current.Clock.FrameCount);
        }
        foreach (var panel in Ui.WorldCanvasPanel.AllEnabled)
            if (panel.IsActiveAndEnabled) h.Add(Hosting.Engine.Current.Clock.FrameCount);
        return h.ToHashCode();
    }
}
