using Redline.Platform;

/// <summary>
/// A pool that takes instances back by polling: at most once a frame, on the first hand-out, every instance
/// no longer busy returns to the idle queue. List nodes are recycled, so steady use allocates nothing.
/// </summary>
public abstract class PoolPolling<T> where T : Behaviour
{
    public T prefab;
    public Queue<T> pool = new();
    public LinkedList<T> inuse = new();
    public Queue<LinkedListNode<T>> nodePool = new();
    public int lastCheckFrame = -1;

    protected PoolPolling(T prefab) => this.prefab = prefab;

    public abstract bool IsActive(T instance);

    public T Get()
    {
        if (lastCheckFrame != Time.FrameCount)
        {
            lastCheckFrame = Time.FrameCount;
            CheckInUse();
        }
        var instance = pool.Count > 0 ? pool.Dequeue() : Spawner.Spawn(prefab);
        if (nodePool.TryDequeue(out var listNode))
        {
            listNode.Value = instance;
            inuse.AddLast(listNode);
        }
        else
        {
            inuse.AddLast(instance);
        }
        instance.Node.SetActive(true);
        return instance;
    }

    public void CheckInUse()
    {
        var listNode = inuse.First;
        while (listNode is not null)
        {
            var next = listNode.Next;
            if (!IsActive(listNode.Value))
            {
                listNode.Value.Node.SetActive(false);
                pool.Enqueue(listNode.Value);
                inuse.Remove(listNode);
                nodePool.Enqueue(listNode);
            }
            listNode = next;
        }
    }
}

public class AudioSourcePool(AudioSource prefab) : PoolPolling<AudioSource>(prefab)
{
    public override bool IsActive(AudioSource instance) => instance.IsPlaying;

    public AudioSource GetSource() => Get();
}
