using Redline.Platform;

/// <summary>
/// Scene singleton of the managers. <see cref="Instance"/> finds the manager in the loaded scenes or,
/// failing that, creates a temporary one; a registration whose component was destroyed counts as none.
/// </summary>
public class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static readonly RuntimeStatic<T> m_Instance = new();

    public static T Instance
    {
        get
        {
            if (m_Instance.Value.Exists()) return m_Instance.Value!;
            m_Instance.Value = Runtime.Current.Scenes.FindBehaviour<T>();
            if (m_Instance.Value is null)
            {
                var fullName = typeof(T).FullName;
                Log.Warning("No instance of " + fullName + ", a temporary one is created.");
                var node = new Node("Temp Instance of " + fullName);
                m_Instance.Value = node.AddBehaviour(typeof(T)) as T;
                if (m_Instance.Value is null)
                {
                    Log.Error("Problem during the creation of " + fullName);
                    throw new InvalidOperationException("Problem during the creation of " + fullName);
                }
            }
            m_Instance.Value.Initiate();
            return m_Instance.Value;
        }
    }

    /// <summary>
    /// Whether a live manager is registered or sits in the loaded scenes. Unlike <see cref="Instance"/> it
    /// never creates one, so code that waits for a manager can wait for the real one.
    /// </summary>
    public static bool HasInstance => m_Instance.Value.Exists() || Runtime.Current.Scenes.FindBehaviour<T>() is not null;

    public virtual void Initiate() { }

    protected override void OnCreated()
    {
        m_Instance.Value = (T)this;
        Initiate();
    }

    protected override void OnAppQuit() => m_Instance.Value = null;
}
