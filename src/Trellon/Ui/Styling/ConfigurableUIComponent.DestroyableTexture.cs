using System.Runtime.CompilerServices;
using Ormel.Graphics;

namespace Trellon.Util;

public partial class ConfigurableUIComponent
{
    /// <summary>Holds a share in a texture made from bytes. The texture is destroyed with the last element that shows it.</summary>
    public sealed class DestroyableTexture : Component
    {
        private static readonly ConditionalWeakTable<Texture, HashSet<DestroyableTexture>> Holders = [];

        private Texture? held;

        public void Hold(Texture? texture)
        {
            if (held is not null && held != texture && Holders.GetOrCreateValue(held) is var holders
                && holders.Remove(this) && holders.Count == 0)
            {
                held.Destroy();
            }

            held = texture;
            if (texture is not null)
            {
                Holders.GetOrCreateValue(texture).Add(this);
            }
        }

        protected override void OnDestroy() => Hold(null);
    }
}
