namespace DesignConsole;

public partial class GameObjectTest
{
    /// <summary>Objects to replace, group by group, each group with the template of its copies.</summary>
    public partial class GameObjectTestSet
    {
        public ObjectGroup[] ObjectGroups = [];
        public string SetName = "";
        public CameraType CameraType;

        private readonly List<SceneObject> replacements = [];

        /// <summary>The copies made for this set; destroyed ones stay listed until <see cref="Reset"/>.</summary>
        public IReadOnlyList<SceneObject> Replacements => replacements;

        /// <summary>Replaces the object at that place of the sequence; no once the sequence is done.</summary>
        public bool SetupStep(int step)
        {
            if (Place(step) is not { } place)
            {
                return false;
            }

            replacements.Add(CopyInPlaceOf(place.Original, place.Group.Replacement));
            place.Original.SetActive(false);
            return true;
        }

        /// <summary>First destroys the copies, one a step, then brings back the replaced objects; no once both are done.</summary>
        public bool TearDownStep(int step)
        {
            if (step < replacements.Count)
            {
                replacements[step].Destroy();
                return true;
            }

            if (Place(step - replacements.Count) is not { } place)
            {
                return false;
            }

            place.Original.SetActive(true);
            return true;
        }

        /// <summary>Every setup step at once.</summary>
        public void Replace()
        {
            for (int step = 0; SetupStep(step); step++)
            {
            }
        }

        public void Reset()
        {
            replacements.ForEach(copy => copy.Destroy());
            replacements.Clear();
            foreach (SceneObject original in ObjectGroups.SelectMany(group => group.OriginalObjects))
            {
                original.SetActive(true);
            }
        }

        private static SceneObject CopyInPlaceOf(SceneObject original, SceneObject template)
        {
            SceneObject copy = template.Clone(original.Transform.Parent);
            copy.Transform.LocalPosition = original.Transform.LocalPosition;
            copy.Transform.LocalRotation = original.Transform.LocalRotation;
            copy.Transform.LocalScale = original.Transform.LocalScale;
            copy.SetActive(true);
            return copy;
        }

        private (SceneObject Original, ObjectGroup Group)? Place(int step) => ObjectGroups
            .SelectMany(group => group.OriginalObjects.Select(original => (original, group)))
            .Select(pair => ((SceneObject, ObjectGroup)?)pair)
            .ElementAtOrDefault(step);
    }
}
