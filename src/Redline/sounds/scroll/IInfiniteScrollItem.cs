/// <summary>An item node of an <see cref="InfiniteScroll"/>, told which index it shows whenever it is moved.</summary>
public interface IInfiniteScrollItem
{
    int index { get; set; }

    void OnUpdateItem();
}
