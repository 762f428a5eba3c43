/// <summary>Where a category goes: an area of the older category screen, or a native-advert slot.</summary>
public enum CategoryType
{
    TYPE1 = 0,
    TYPE2 = 1,
    MORE1 = 2,
    MORE2 = 3,
    NATIVE = 4,
}
