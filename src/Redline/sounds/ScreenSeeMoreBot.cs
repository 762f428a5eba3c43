/// <summary>The lower see-more panel of the older four-area category screen.</summary>
public class ScreenSeeMoreBot : ScreenSeeMoreTop;
