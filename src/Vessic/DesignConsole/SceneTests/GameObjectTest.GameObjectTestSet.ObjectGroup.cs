namespace DesignConsole;

public partial class GameObjectTest
{
    public partial class GameObjectTestSet
    {
        /// <summary>Objects that each give way to a copy of one replacement.</summary>
        public class ObjectGroup
        {
            public SceneObject[] OriginalObjects = [];
            public SceneObject Replacement = null!;
        }
    }
}
