/// <summary>The base of the sound records: the record's number within its list; −1 marks a native-advert slot.</summary>
public class SoundData
{
    public const int NativeSlot = -1;

    public int ID;
}
