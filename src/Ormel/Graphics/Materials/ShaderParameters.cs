/*
 * Keeps shader values in two parallel arrays, of which only the first count slots are live.
 * Setters go through Claim, which finds an id's slot or appends one, and getters through TryGet,
 * which reads without adding. All numbers are stored as plain floats, whatever type they came in
 * as, and a slot can hold floats and a texture together. Clear keeps the arrays, so refilling the
 * set can reuse their memory.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ormel.Graphics;

/// <summary>Named values for a shader's uniforms. Setting a name again allocates nothing.</summary>
public sealed class ShaderParameters
{
    /// <summary>
    /// Holds the number of entries[i].Id at the same index, so that IndexOf can scan plain
    /// integers. Both arrays must grow and fill together.
    /// </summary>
    private int[] ids = [];
    private Entry[] entries = [];
    private int count;

    public bool IsEmpty => count == 0;

    public bool Has(ShaderId id) => IndexOf(id) >= 0;

    public void SetFloat(ShaderId id, float value) => SetFloats(id, [value]);

    public void SetVector(ShaderId id, Vec4 value) => SetFloats(id, [value.X, value.Y, value.Z, value.W]);

    public void SetVector(ShaderId id, Vec3 value) => SetFloats(id, [value.X, value.Y, value.Z, 0f]);

    public void SetColor(ShaderId id, Color value) => SetFloats(id, [value.R, value.G, value.B, value.A]);

    public void SetVectors(ShaderId id, ReadOnlySpan<Vec4> values) => SetFloats(id, MemoryMarshal.Cast<Vec4, float>(values));

    public void SetMatrix(ShaderId id, in Mat4 value) =>
        SetVectors(id, [value.Column(0), value.Column(1), value.Column(2), value.Column(3)]);

    /// <summary>
    /// Setting null still claims a slot, so Has is true for the id afterwards.
    /// </summary>
    public void SetTexture(ShaderId id, Texture? texture) => Claim(id).Texture = texture;

    public void SetFloats(ShaderId id, ReadOnlySpan<float> values)
    {
        ref Entry entry = ref Claim(id);
        // The array is replaced only when too short. After a matrix, a single float reuses the 16
        // places and Length becomes 1; what lies past Length is stale and must not be read.
        if (entry.Floats is null || entry.Floats.Length < values.Length)
        {
            entry.Floats = new float[values.Length];
        }

        values.CopyTo(entry.Floats);
        entry.Length = values.Length;
    }

    public float GetFloat(ShaderId id) => GetVector(id).X;

    public Vec4 GetVector(ShaderId id)
    {
        Span<float> parts = stackalloc float[4];
        TryGet(id, out ReadOnlySpan<float> floats, out _);
        // Longer values are cut to their first four floats, so a matrix gives its first column.
        floats[..Math.Min(4, floats.Length)].CopyTo(parts);
        return new Vec4(parts[0], parts[1], parts[2], parts[3]);
    }

    public Color GetColor(ShaderId id)
    {
        Vec4 parts = GetVector(id);
        return new Color(parts.X, parts.Y, parts.Z, parts.W);
    }

    public Texture? GetTexture(ShaderId id) => TryGet(id, out _, out Texture? texture) ? texture : null;

    public bool TryGet(ShaderId id, out ReadOnlySpan<float> floats, out Texture? texture)
    {
        int index = IndexOf(id);
        // An unknown id gives the default entry, whose null array and zero length make an empty
        // span instead of an exception.
        Entry entry = index >= 0 ? entries[index] : default;
        floats = entry.Floats.AsSpan(0, entry.Length);
        texture = entry.Texture;
        return index >= 0;
    }

    /// <summary>Sets every value that the other holds, keeping the rest.</summary>
    public void CopyFrom(ShaderParameters other)
    {
        for (int i = 0; i < other.count; i++)
        {
            Entry entry = other.entries[i];
            // Both halves are copied even when empty, so a texture-only entry also empties the
            // floats held here under that id.
            SetFloats(entry.Id, entry.Floats.AsSpan(0, entry.Length));
            SetTexture(entry.Id, entry.Texture);
        }
    }

    public void Clear()
    {
        foreach (ref Entry entry in entries.AsSpan(0, count))
        {
            // Claim resets only the id of a slot it reuses, so a length or texture left here would
            // show up under the next id. The float array stays for reuse.
            entry.Length = 0;
            entry.Texture = null;
        }

        count = 0;
    }

    /// <summary>
    /// Folds every value into the hash, and each texture as itself and the version of its pixels. Values of the ids to skip,
    /// such as the clock, are left out.
    /// </summary>
    public void AddTo(ref HashCode hash, ShaderId skip = default, ShaderId skipToo = default)
    {
        // Slots are folded in the order they were claimed, so equal values set in another order
        // give another hash. Numbers made from names start at 1, so a default skip matches none of
        // them.
        for (int i = 0; i < count; i++)
        {
            ref Entry entry = ref entries[i];
            if (entry.Id == skip || entry.Id == skipToo)
            {
                continue;
            }

            hash.Add(entry.Id.Number);
            hash.AddBytes(MemoryMarshal.AsBytes(entry.Floats.AsSpan(0, entry.Length)));
            if (entry.Texture is { } texture)
            {
                hash.Add(RuntimeHelpers.GetHashCode(texture));
                hash.Add(texture.Version);
            }
        }
    }

    private int IndexOf(ShaderId id) => ids.AsSpan(0, count).IndexOf(id.Number);

    /// <summary>
    /// The reference points into the current array. Use it before the next Claim, which may resize
    /// and leave it on the old one.
    /// </summary>
    private ref Entry Claim(ShaderId id)
    {
        int index = IndexOf(id);
        if (index < 0)
        {
            if (count == ids.Length)
            {
                // Room goes from 0 to 4, then doubles: 8, 16 and so on.
                Array.Resize(ref ids, Math.Max(4, count * 2));
                Array.Resize(ref entries, ids.Length);
            }

            index = count++;
            ids[index] = id.Number;
            entries[index].Id = id;
        }

        return ref entries[index];
    }

    private struct Entry
    {
        public ShaderId Id;
        public float[]? Floats;
        public int Length;
        public Texture? Texture;
    }
}
