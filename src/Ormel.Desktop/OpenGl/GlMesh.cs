/*
 * Keeps one vertex array per mesh, so that the attribute pointers and index buffer set up in one
 * draw still hold in the next. Draw binds it first, since the later steps write into whichever is
 * bound. It then compares version numbers to send only the channels and indices that have changed,
 * sends any instances, and issues the call.
 */
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>The device's copy of a mesh: a buffer for each channel in use, sent again only when it has changed.</summary>
internal sealed unsafe class GlMesh(GlDevice owner) : GlResource(owner)
{
    private readonly uint vertexArray = Gl.Create(Gl.GenVertexArrays);
    private readonly Buffer[] channels = new Buffer[VertexSlot.PerVertex.Length];
    private Buffer indices;
    private Buffer instances;

    public void Draw(in DrawItem item)
    {
        Mesh mesh = item.Mesh;
        Gl.BindVertexArray(vertexArray);
        foreach (VertexSlot slot in VertexSlot.PerVertex)
        {
            Update(slot, mesh);
        }

        if (indices.Version != mesh.Indices.Version)
        {
            indices.Send(GlEnum.ElementArrayBuffer, mesh.Indices);
        }

        uint mode = mesh.Topology switch
        {
            MeshTopology.Lines => GlEnum.Lines,
            MeshTopology.Points => GlEnum.Points,
            _ => GlEnum.Triangles,
        };
        // Cuts the range off at the end of the indices: with 36 indices, a FirstIndex of 30 and an
        // IndexCount of 12, 6 are drawn, starting at byte 120.
        int count = Math.Min(item.IndexCount, mesh.Indices.Count - item.FirstIndex);
        if (item.Instances is not null)
        {
            SendInstances(item.Instances);
        }

        Gl.DrawElementsInstanced(mode, count, GlEnum.UnsignedInt, item.FirstIndex * sizeof(int), item.Instances?.Count ?? 1);
    }

    public override void Delete()
    {
        Gl.Delete(Gl.DeleteVertexArrays, vertexArray);
        foreach (Buffer buffer in channels.Append(indices).Append(instances))
        {
            Gl.Delete(Gl.DeleteBuffers, buffer.Id);
        }
    }

    private void Update(VertexSlot slot, Mesh mesh)
    {
        MeshChannel channel = slot.ChannelOf(mesh);
        ref Buffer buffer = ref channels[slot.Location];
        // A channel shorter than the mesh is switched off rather than read past its end: 10
        // entries for 24 vertices leave the attribute at its constant value.
        bool complete = channel.Count > 0 && channel.Count >= mesh.VertexCount;
        if (complete && buffer.Version != channel.Version)
        {
            buffer.Send(GlEnum.ArrayBuffer, channel);
        }

        if (complete == buffer.Enabled)
        {
            return;
        }

        buffer.Enabled = complete;
        if (complete)
        {
            // Bound here because Send may have been skipped, and the pointer captures whichever
            // buffer is bound. Later sends keep the same Id, so the pointer stays good.
            Gl.BindBuffer(GlEnum.ArrayBuffer, buffer.Id);
            uint type = slot.IsBytes ? GlEnum.UnsignedByte : GlEnum.Float;
            Gl.VertexAttribPointer(slot.Location, slot.Components, type, slot.IsBytes ? (byte)1 : (byte)0, 0, 0);
            Gl.EnableVertexAttribArray(slot.Location);
        }
        else
        {
            Gl.DisableVertexAttribArray(slot.Location);
        }
    }

    private void SendInstances(MeshChannel<MeshInstance> batch)
    {
        instances.Send(GlEnum.ArrayBuffer, batch);
        // Runs on the first send only, with one location per Vec4 of the instance. The divisor of
        // 1 advances them per instance, not per vertex.
        for (uint vector = 0; !instances.Enabled && vector < sizeof(MeshInstance) / sizeof(Vec4); vector++)
        {
            uint location = VertexSlot.PerInstance[0].Location + vector;
            Gl.VertexAttribPointer(location, 4, GlEnum.Float, 0, sizeof(MeshInstance), (nint)(vector * sizeof(Vec4)));
            Gl.VertexAttribDivisor(location, 1);
            Gl.EnableVertexAttribArray(location);
        }

        instances.Enabled = true;
    }

    private struct Buffer
    {
        public uint Id;
        public int Version;
        public bool Enabled;

        public void Send(uint target, MeshChannel channel)
        {
            // Read before Id is assigned, so the first send is marked static and later ones
            // stream.
            uint usage = Id == 0 ? GlEnum.StaticDraw : GlEnum.StreamDraw;
            Id = Id == 0 ? Gl.Create(Gl.GenBuffers) : Id;
            Version = channel.Version;
            Gl.BindBuffer(target, Id);
            fixed (byte* bytes = channel.Bytes)
            {
                Gl.BufferData(target, channel.Bytes.Length, bytes, usage);
            }
        }
    }
}
