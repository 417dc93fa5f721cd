/*
 * Holds the record that CollectableCounter makes for one hole load. Targets are added as the hole
 * starts, tee-off starts the clock, collections add timestamps, and holing out stops it. Rules and
 * the remaining-time count read the results later, so the record stays useful after play has left
 * the hole.
 */
namespace GamePlay;

public partial class CollectableCounter
{
    /// <summary>One hole's targets, and the engine times (seconds) of its start, finish and each collection.</summary>
    public class ChallengeCollectInfo
    {
        private readonly List<float> collectedTimes = [];
        private readonly List<ChallengeCollectable> collectables = [];
        private float startTime = -1f;
        private float finishTime = -1f;

        public int TotalCount { get; private set; }

        public IReadOnlyList<ChallengeCollectable> Collectables => collectables;

        /// <summary>
        /// Started at 100 and finished at 130, it gives 30; until Finish is called it keeps growing
        /// with the current time.
        /// </summary>
        public float TotalTime => (finishTime > 0f ? finishTime : Time.Now) - startTime;

        public int CollectCount => collectedTimes.Count;

        /// <summary>
        /// A hole without targets passes, as 0 is at least 0.
        /// </summary>
        public bool DidCollectAll => CollectCount >= TotalCount;

        /// <exception cref="ArgumentOutOfRangeException">The index is not that of a registered target.</exception>
        public ChallengeCollectable this[int index] => collectables[index];

        public bool DidCollectAtLeast(int amount) => CollectCount >= amount;

        public void Start()
        {
            startTime = Time.Now;
            // Clearing the finish makes TotalTime run again.
            finishTime = -1f;
        }

        public void Finish() => finishTime = Time.Now;

        public void Add(ChallengeCollectable? collectable)
        {
            if (collectable == null)
            {
                return;
            }

            if (collectables.Exists(each => each.Id == collectable.Id))
            {
                // A duplicate is only logged: it is still added and raises TotalCount.
                EngineLog.Error("Multiple collectables with the same Id have been added!");
            }

            collectables.Add(collectable);
            TotalCount++;
        }

        /// <exception cref="InvalidOperationException">The target was never registered.</exception>
        public void Collect(ChallengeCollectable collectable)
        {
            if (!collectables.Contains(collectable))
            {
                throw new InvalidOperationException("Trying to collect target that wasn't registered: " + collectable.SceneObject.Name);
            }

            // Repeats are not checked here; the targets' own IsCollected test keeps one from being
            // counted twice.
            collectedTimes.Add(Time.Now);
        }
    }
}
