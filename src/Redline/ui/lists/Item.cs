using Redline.Platform;

/// <summary>A list item made from one record; its button is found among its children when it is created.</summary>
public abstract class Item<D> : SetupBehaviour where D : SoundData
{
    public int Index;
    public D? data;
    public Button? button;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        GetButton();
    }

    public virtual void GetButton() => LoadComponent.LoadInChildren(ref button, Node, GetType());

    public abstract void OnInit(D data);
}
