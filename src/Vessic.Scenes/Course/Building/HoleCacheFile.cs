/*
 * Turns the parts of a built hole into bytes and back, each Read method taking values in just the
 * order its Write partner put them. The stream holds no field names or version, so the two sides
 * of a pair must change together. Bulk data is a length followed by raw memory, and each method
 * that reads such data passes the length through ReadLength first. Lengths, prop kinds and mesh
 * indices that cannot be right raise InvalidDataException, while a stream that ends too soon
 * raises EndOfStreamException.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Audio;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>How the parts of a built hole are written in its cached file: arrays as their bytes, after their length.</summary>
internal static class HoleCacheFile
{
    /// <summary>More items than any hole has; a length beyond it is damage.</summary>
    private const int MostItems = 1 << 24;

    public static void WriteArray<T>(BinaryWriter writer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        writer.Write(items.Length);
        // The items' memory goes out as it stands, so the order and size of the fields in T are
        // part of the format, and so is the machine's byte order. The length before it counts
        // items, not bytes.
        writer.Write(MemoryMarshal.AsBytes(items));
    }

    public static T[] ReadArray<T>(BinaryReader reader)
        where T : unmanaged
    {
        var items = new T[ReadLength<T>(reader)];
        // Reads past the BinaryReader, straight from its stream. That works because the reader
        // takes no more bytes than each value needs, which leaves the stream at the first item.
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }

    /// <summary>Reads an array as a list, straight into the list's own room: that of <paramref name="spare"/>, if given.</summary>
    public static List<T> ReadList<T>(BinaryReader reader, List<T>? spare = null)
        where T : unmanaged
    {
        int length = ReadLength<T>(reader);
        List<T> items = spare ?? new List<T>(length);
        // Emptied before it grows, so that EnsureCapacity has no old items to copy into the larger
        // room.
        items.Clear();
        items.EnsureCapacity(length);
        // Only sets the count: the slots hold whatever bytes were there until the read below fills
        // them, so nothing may use the list in between.
        CollectionsMarshal.SetCount(items, length);
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(items)));
        return items;
    }

    /// <summary>Reads an array into room of its exact length; one of another length is damage.</summary>
    public static void ReadInto<T>(BinaryReader reader, Span<T> destination)
        where T : unmanaged
    {
        int length = ReadLength<T>(reader);
        if (length != destination.Length)
        {
            throw new InvalidDataException($"An array of {length} items where {destination.Length} belong.");
        }

        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(destination));
    }

    /// <summary>An array's length, checked against what is left to read before any room is made for it.</summary>
    private static int ReadLength<T>(BinaryReader reader)
        where T : unmanaged
    {
        int length = reader.ReadInt32();
        Stream stream = reader.BaseStream;
        // Multiplied as long, since a damaged length could overflow an int: 1,000,000,000 items of
        // 4 bytes are 4,000,000,000 bytes. A stream that cannot seek does not tell what is left,
        // so there only the limit of MostItems holds.
        bool fits = !stream.CanSeek || (long)length * Unsafe.SizeOf<T>() <= stream.Length - stream.Position;
        return length is < 0 or > MostItems || !fits ? throw new InvalidDataException($"An array of {length} items.") : length;
    }

    public static void WriteVector(BinaryWriter writer, Vec3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the three reads follow the order X, Y, Z of
    /// WriteVector.
    /// </summary>
    public static Vec3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteProps(BinaryWriter writer, IReadOnlyList<Prop> props)
    {
        writer.Write(props.Count);
        foreach (Prop prop in props)
        {
            // The kind is stored as its number, so giving the members of PropKind other numbers
            // changes what an existing file means.
            writer.Write((int)prop.Kind);
            WriteVector(writer, prop.Foot);
            writer.Write(prop.Scale);
            writer.Write(prop.Turn);
            writer.Write(prop.Variety);
        }
    }

    public static List<Prop> ReadProps(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count is < 0 or > MostItems)
        {
            throw new InvalidDataException($"{count} props.");
        }

        var props = new List<Prop>(count);
        for (int i = 0; i < count; i++)
        {
            var kind = (PropKind)reader.ReadInt32();
            // An unknown number is stopped here, since PropForm.Of would otherwise fail on it
            // later, in its dictionary, far from the damaged file.
            if (!Enum.IsDefined(kind))
            {
                throw new InvalidDataException($"A prop of kind {(int)kind}.");
            }

            Vec3 foot = ReadVector(reader);
            props.Add(new Prop(kind, foot, reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
        }

        return props;
    }

    public static void WriteAreas(BinaryWriter writer, IReadOnlyList<CourseArea> areas)
    {
        writer.Write(areas.Count);
        foreach (CourseArea area in areas)
        {
            writer.Write((int)area.Surface);
            writer.Write(area.Priority);
            writer.Write(area.Height);
            writer.Write((int)area.WaterSound);
            // The outline is gathered into one run of memory first, as WriteArray takes a span.
            WriteArray<Vec2>(writer, [.. area.Outline]);
        }
    }

    public static List<CourseArea> ReadAreas(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count is < 0 or > MostItems)
        {
            throw new InvalidDataException($"{count} areas.");
        }

        var areas = new List<CourseArea>(count);
        for (int i = 0; i < count; i++)
        {
            var surface = (SurfaceType)reader.ReadInt32();
            int priority = reader.ReadInt32();
            float height = reader.ReadSingle();
            var sound = (WaterSoundManager.WaterSoundType)reader.ReadInt32();
            // The outline comes last in the record, so it may be read inside this call only
            // because the four values before it are already in locals.
            areas.Add(new CourseArea(surface, ReadArray<Vec2>(reader), priority, height) { WaterSound = sound });
        }

        return areas;
    }

    public static void WriteMesh(BinaryWriter writer, Mesh mesh)
    {
        writer.Write(mesh.Name);
        writer.Write((int)mesh.Topology);
        WriteArray(writer, mesh.Positions.Items);
        WriteArray(writer, mesh.Normals.Items);
        WriteArray(writer, mesh.Uvs.Items);
        WriteArray(writer, mesh.Colors.Items);
        // No count of the extra channels is written. ReadMesh goes through the Extras of its own
        // mesh, so writer and reader must agree on how many there are and in what order.
        foreach (MeshChannel<Vec4> extra in mesh.Extras)
        {
            WriteArray(writer, extra.Items);
        }

        WriteArray(writer, mesh.Indices.Items);
    }

    /// <summary>
    /// Reads a mesh on any thread, into <paramref name="room"/> when given one that nothing shows any more; it reaches the
    /// device when it is first drawn.
    /// </summary>
    public static Mesh ReadMesh(BinaryReader reader, Mesh? room = null)
    {
        // A given room is overwritten as the reading goes on, so its old content is lost even when
        // a later read throws.
        Mesh mesh = room ?? new Mesh();
        mesh.Name = reader.ReadString();
        mesh.Topology = (MeshTopology)reader.ReadInt32();
        ReadChannel(reader, mesh.Positions);
        ReadChannel(reader, mesh.Normals);
        ReadChannel(reader, mesh.Uvs);
        ReadChannel(reader, mesh.Colors);
        foreach (MeshChannel<Vec4> extra in mesh.Extras)
        {
            ReadChannel(reader, extra);
        }

        ReadOnlySpan<int> indices = ReadChannel(reader, mesh.Indices);
        int corners = mesh.VertexCount;
        // With 4 corners the indices must lie from 0 to 3, so a 4 or a -1 is refused. With no
        // corners there is no such range, and any index at all is wrong.
        if (corners == 0 ? !indices.IsEmpty : indices.IndexOfAnyExceptInRange(0, corners - 1) >= 0)
        {
            throw new InvalidDataException($"Mesh '{mesh.Name}' has an index past its corners.");
        }

        return mesh;
    }

    /// <summary>Reads an array straight into a mesh's channel, in room of its exact length.</summary>
    private static ReadOnlySpan<T> ReadChannel<T>(BinaryReader reader, MeshChannel<T> channel)
        where T : unmanaged
    {
        Span<T> items = channel.Resize(ReadLength<T>(reader));
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items));
        // The span looks into the channel's own room, which lets ReadMesh check the indices
        // without a copy.
        return items;
    }
}
