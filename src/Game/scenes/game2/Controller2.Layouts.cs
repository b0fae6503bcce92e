namespace ToyDrive.Game;

// The five road layouts of the town, on the 3-unit grid. Ends at ±40.4, -34.4, -4.6, -7.6 and 4.6
// reach 1.4 beyond the street they meet, so the road surfaces join.
public partial class Controller2
{
    public const int LayoutCount = 5;

    // a street or block every 6 units, from -36 to 36
    private const int Block = 6;
    private const int GridMin = -36;
    private const int GridMax = 36;

    private void LayLayout(int n)
    {
        switch (n)
        {
            case 1: LayLayout1(); break;
            case 2: LayLayout2(); break;
            case 3: LayLayout3(); break;
            case 4: LayLayout4(); break;
            default: LayLayout5(); break;
        }
    }

    // one straight line from a to b, with its car unless told otherwise
    private void Lay(float ax, float az, float bx, float bz, bool withCar = true)
    {
        LineFst(ax, az);
        LineAdd(bx, bz);
        if (withCar) LineEnd();
        else LineEnd2();
    }

    private void LayLayout1()
    {
        Lay(-40.4f, 39, 40.4f, 39);
        Lay(-39, 33, 39, 33);
        Lay(-39, 18, 27, 18);
        Lay(0, 3, 39, 3);
        Lay(-39, -12, 39, -12);
        Lay(-40.4f, -39, 40.4f, -39);
        Lay(-39, 39, -39, -39);
        Lay(9, 33, 9, 18);
        Lay(-15, 18, -15, -12);
        Lay(24, 18, 24, -39);
        Lay(-27, -12, -27, -39);
        Lay(-12, -12, -12, -39);
        Lay(0, 33, 0, -39, withCar: false);
        Lay(39, 39, 39, -39);
    }

    private void LayLayout2()
    {
        Lay(-40.4f, 39, 40.4f, 39);
        Lay(-34.4f, 33, 33, 33);
        Lay(0, 24, 33, 24);
        Lay(-34.4f, 18, -4.6f, 18);
        Lay(-39, 12, -7.6f, 12);
        Lay(-3, 6, 0, 6);
        Lay(-27, 3, -15, 3);
        Lay(-3, 0, 39, 0);
        Lay(-3, -6, 0, -6);
        Lay(-3, -12, 0, -12);
        Lay(-3, -18, 0, -18);
        Lay(4.6f, -21, 39, -21);
        Lay(-3, -24, 0, -24);
        Lay(0, -30, 33, -30);
        Lay(-33, -33, 0, -33);
        Lay(-40.4f, -39, 40.4f, -39);
        Lay(-39, 39, -39, -39);
        Lay(-33, 33, -33, 18);
        Lay(-33, 12, -33, -27);
        Lay(-27, 6, -27, -33);
        Lay(-24, 27, -24, 18);
        Lay(-18, -6, -18, -33);
        Lay(-15, 27, -15, 18);
        Lay(-9, 12, -9, -27);
        Lay(-6, 27, -6, 18);
        Lay(0, 39, 0, -39, withCar: false);
        Lay(6, -9, 6, -21);
        Lay(9, 24, 9, 6);
        Lay(15, 0, 15, -12);
        Lay(18, 18, 18, 0);
        Lay(24, -9, 24, -21);
        Lay(27, 24, 27, 6);
        Lay(33, 15, 33, -15);
        Lay(39, 39, 39, -39);
    }

    // full north-south streets, then single blocks east-west, never two side by side in a row
    private void LayLayout3()
    {
        for (var x = GridMin; x <= GridMax; x += Block) Lay(x, 39, x, -39);
        for (var z = GridMin; z <= GridMax; z += Block)
        {
            var laidBefore = false;
            for (var x = GridMin; x < GridMax; x += Block)
            {
                laidBefore = !laidBefore && Random.Range(0f, 1f) <= 0.5f;
                if (laidBefore) Lay(x, z, x + Block, z);
            }
        }
    }

    // a grid where each block side is laid with probability 0.6
    private void LayLayout4()
    {
        for (var z = GridMin; z <= GridMax; z += Block)
            for (var x = GridMin; x < GridMax; x += Block)
                if (Random.Range(0f, 1f) <= 0.6f) Lay(x, z, x + Block, z);
        for (var x = GridMin; x <= GridMax; x += Block)
            for (var z = GridMin; z < GridMax; z += Block)
                if (Random.Range(0f, 1f) <= 0.6f) Lay(x, z, x, z + Block);
    }

    // full streets each way, each with probability 0.5
    private void LayLayout5()
    {
        for (var z = GridMin; z <= GridMax; z += Block)
            if (Random.Range(0f, 1f) <= 0.5f) Lay(-39, z, 39, z);
        for (var x = GridMin; x <= GridMax; x += Block)
            if (Random.Range(0f, 1f) <= 0.5f) Lay(x, 39, x, -39);
    }
}
