/// <summary>A page of a <see cref="ScrollPageControl"/> that hears which page is the target.</summary>
public interface IScrollPageItem
{
    int targetPageIndex { get; set; }

    void OnTargetPageChanged();
}
