namespace UserData;

/// <summary>The backend's answer to a request for the player's attributes. The fields are the keys of its JSON.</summary>
public class BrainCloudPlayerAttributeResponse
{
    public Data data = new();

    public class Data
    {
        public Attributes attributes = new();

        public class Attributes
        {
            public int pelmarID;
            public bool logCloudSaveDifferences;
        }
    }
}
