using Ormel.Graphics;

namespace DesignConsole;

public partial class MaterialTest
{
    /// <summary>Renderers whose materials take each of the shaders in turn.</summary>
    public class MaterialTestSet
    {
        public Renderer[] Renderers = [];
        public Shader[] Shaders = [];

        private Material?[]? baseMaterials;

        /// <summary>The shader in use; -1 before the first.</summary>
        public int Index { get; private set; } = -1;

        public int Length => Shaders.Length;

        public string Name => Index >= 0 && Index < Length ? Shaders[Index].Name : "NONE";

        public void NextMaterial() => ChangeMaterial(Index + 1);

        /// <summary>Gives each renderer a new copy of its own first material, drawn with the shader at the index.</summary>
        public void ChangeMaterial(int index)
        {
            if (index < 0 || index >= Length)
            {
                return;
            }

            Index = index;
            baseMaterials ??= [.. Renderers.Select(renderer => renderer.Material)];
            for (int i = 0; i < Renderers.Length; i++)
            {
                Material copy = baseMaterials[i]?.Copy() ?? new Material(Shaders[index]);
                copy.Shader = Shaders[index];
                Renderers[i].Material = copy;
            }
        }

        public void Reset()
        {
            if (baseMaterials is null)
            {
                return;
            }

            Index = -1;
            for (int i = 0; i < Renderers.Length; i++)
            {
                Renderers[i].Material = baseMaterials[i];
            }
        }
    }
}
