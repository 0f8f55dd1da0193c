using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Keeps a monster from walking into the one ahead of it in its lane, so two number badges never sit on top of each
/// other: a faster kind closes up and then keeps pace, and a fresh monster waits off screen for room.
/// </summary>
public sealed class LaneSpacing : Component
{
    /// <summary>Two monsters closer than this in height walk the same lane.</summary>
    private const float LaneTolerance = 0.05f;

    // the first monster's fixed step of a physics step sorts the field once for all of them
    [ClassState]
    private static LaneTable table = new();

    /// <summary>Closest a monster comes to the one ahead, centre to centre.</summary>
    public float gap = 1.7f;

    public Enemy? enemy;
    public Rigidbody2D? rb;

    // after the monster's own step, which sets its walking speed
    protected override void FixedUpdate()
    {
        if (enemy is null || rb is null)
        {
            return;
        }

        var own = transform.position;
        var ahead = table.Ahead(gameObject, own, out float nearest);
        if (ahead is null || nearest >= gap)
        {
            return;
        }

        // too close: hold back; close: keep the pace of the one ahead
        float aheadSpeed = ahead.GetComponent<Enemy>()?.speed ?? enemy.speed;
        float speed = nearest < gap * 0.85f ? 0f : MathF.Min(enemy.speed, aheadSpeed);
        rb.velocity = new Vector2(-speed, rb.velocity.Y);
    }

    /// <summary>
    /// The active monsters of one physics step, bucketed by height and sorted by x inside a bucket, so finding the
    /// one ahead looks at a few neighbours instead of the whole field. Positions hold still through the fixed
    /// updates (bodies move after them); a monster that dies during them is skipped when asked about.
    /// </summary>
    private sealed class LaneTable
    {
        // a bucket is twice the lane tolerance tall, so a monster's lane mates sit in its bucket or the next ones
        private const float BucketHeight = LaneTolerance * 2f;

        private Entry[] entries = new Entry[64];
        private int count;
        private long builtAt = -1;

        public GameObject? Ahead(GameObject self, Vector3 own, out float nearest)
        {
            long step = Physics2D.stepCount;
            if (builtAt != step)
            {
                Build();
                builtAt = step;
            }

            // the old whole-field scan's choice: the smallest distance ahead, the earliest in the pool list on a tie
            nearest = float.MaxValue;
            int best = -1;
            GameObject? ahead = null;
            int bucket = Bucket(own.Y);
            for (int b = bucket - 1; b <= bucket + 1; b++)
            {
                int i = LastBelow(b, own.X);
                for (; i >= 0 && entries[i].bucket == b; i--)
                {
                    ref readonly var e = ref entries[i];
                    float d = own.X - e.x;
                    if (d > nearest)
                    {
                        break;
                    }

                    if (MathF.Abs(e.y - own.Y) >= LaneTolerance || ReferenceEquals(e.go, self) || !e.go.activeInHierarchy)
                    {
                        continue;
                    }

                    if (d < nearest || e.index < best)
                    {
                        nearest = d;
                        best = e.index;
                        ahead = e.go;
                    }
                }
            }

            return ahead;
        }

        private static int Bucket(float y) => (int)MathF.Floor(y / BucketHeight);

        /// <summary>The last entry of the bucket lying strictly left of x (greater distance ahead), or -1.</summary>
        private int LastBelow(int bucket, float x)
        {
            int lo = 0;
            int hi = count;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                ref readonly var e = ref entries[mid];
                if (e.bucket < bucket || (e.bucket == bucket && e.x < x))
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            return lo - 1;
        }

        private void Build()
        {
            var list = MonsterManager.monsters;
            if (entries.Length < list.Count)
            {
                entries = new Entry[Math.Max(list.Count, entries.Length * 2)];
            }

            count = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var go = list[i];
                if (!go.activeInHierarchy)
                {
                    continue;
                }

                var p = go.transform.position;
                entries[count++] = new Entry(Bucket(p.Y), p.X, p.Y, i, go);
            }

            // the entries compare themselves: the runtime's sort of comparable structs needs no delegate per pair
            entries.AsSpan(0, count).Sort();
        }

        /// <summary>Ordered by bucket, then x, then pool index: a total order, so any sort gives the same table.</summary>
        private readonly record struct Entry(int bucket, float x, float y, int index, GameObject go) : IComparable<Entry>
        {
            public int CompareTo(Entry other) =>
                bucket != other.bucket ? bucket.CompareTo(other.bucket) : x != other.x ? x.CompareTo(other.x) : index.CompareTo(other.index);
        }
    }
}
