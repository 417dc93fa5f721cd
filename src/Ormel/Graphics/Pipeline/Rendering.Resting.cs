using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ormel.Graphics;

public static partial class Rendering
{
    private static readonly ShaderId TimeId = "_Time";
    private static readonly ShaderId RealTimeId = "_RealTime";
    private static int? drawnPicture;

    /// <summary>
    /// Draws the frame only if what it would show differs from the frame last drawn here, and returns whether it drew. The
    /// clock that shaders read is left out of the comparison, so what moves by that alone holds still. A frame that is not
    /// drawn is drawn after all if something comes to capture the screen.
    /// </summary>
    public static bool DrawFrameIfChanged()
    {
        if (Device is null)
        {
            return false;
        }

        int picture = Picture();
        if (picture == drawnPicture)
        {
            screenIsStale = true;
            return false;
        }

        DrawFrame();

        // Drawing may bring a mesh or a picture up to date, which the next look would count as a change.
        drawnPicture = Picture();
        return true;
    }

    /// <summary>A hash of everything that the next frame would draw: every camera's and the overlay's items, with their meshes, materials and textures.</summary>
    private static int Picture()
    {
        var hash = default(HashCode);
        hash.Add(Screen.Width);
        hash.Add(Screen.Height);
        hash.Add(CoveredBelow);
        Parameters.SetLighting(Light.Sun);
        Parameters.Values.AddTo(ref hash, TimeId, RealTimeId);
        SplitRenderers();
        SortCameras();
        foreach (Camera camera in Cameras)
        {
            AddCamera(ref hash, camera);
            Gather(camera);
            AddQueue(ref hash);
        }

        Queue.Begin(PassKind.Overlay, null, Viewpoint.OfScreen(Screen.Width, Screen.Height));
        Queue.Floor = CoveredBelow;
        foreach (Renderer renderer in InOverlay)
        {
            Queue.Gather(renderer);
        }

        Queue.Sort();
        AddQueue(ref hash);
        return hash.ToHashCode();
    }

    private static void AddCamera(ref HashCode hash, Camera camera)
    {
        hash.Add(RuntimeHelpers.GetHashCode(camera));
        hash.Add(camera.PixelRect);
        hash.Add(camera.Clear);
        hash.Add(camera.BackgroundColor);
        hash.Add(camera.Transform.Position);
        hash.Add(camera.Transform.Rotation);
        hash.Add(camera.HalfSizeAt(1f));
        hash.Add(camera.Orthographic);
        hash.Add(camera.TargetTexture.Exists() ? RuntimeHelpers.GetHashCode(camera.TargetTexture) : 0);
    }

    private static void AddQueue(ref HashCode hash)
    {
        hash.Add(Queue.Count);
        for (int i = 0; i < Queue.Count; i++)
        {
            AddItem(ref hash, Queue[i]);
        }

        Queue.Clear();
    }

    private static void AddItem(ref HashCode hash, in DrawItem item)
    {
        AddMesh(ref hash, item.Mesh);
        AddMaterial(ref hash, item.Material);
        hash.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<Mat4>(in item.Matrix)));
        hash.Add(item.FirstIndex);
        hash.Add(item.IndexCount);
        hash.Add(item.SortingOrder);
        hash.Add(item.Scissor);
        hash.Add(item.ReceiveShadows);
        item.Overrides?.AddTo(ref hash);
        if (item.Instances is { } instances)
        {
            hash.Add(RuntimeHelpers.GetHashCode(instances));
            hash.Add(instances.Version);
            hash.Add(instances.Count);
        }
    }

    private static void AddMesh(ref HashCode hash, Mesh mesh)
    {
        hash.Add(RuntimeHelpers.GetHashCode(mesh));
        hash.Add(mesh.Topology);
        hash.Add(mesh.Positions.Version);
        hash.Add(mesh.Normals.Version);
        hash.Add(mesh.Uvs.Version);
        hash.Add(mesh.Colors.Version);
        hash.Add(mesh.Indices.Version);
        for (int i = 0; i < mesh.Extras.Count; i++)
        {
            hash.Add(mesh.Extras[i].Version);
        }
    }

    private static void AddMaterial(ref HashCode hash, Material material)
    {
        hash.Add(RuntimeHelpers.GetHashCode(material));
        hash.Add(RuntimeHelpers.GetHashCode(material.Shader));
        hash.Add(material.Blend);
        hash.Add(material.Cull);
        hash.Add(material.DepthTest);
        hash.Add(material.DepthWrite);
        hash.Add(material.DepthBias);
        hash.Add(material.Queue);
        material.Parameters.AddTo(ref hash);
    }
}
