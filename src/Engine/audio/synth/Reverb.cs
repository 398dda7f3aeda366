namespace Frostline.Engine;

/// <summary>A soft hall: eight delay lines that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.84f;
    private const float Brightness = 0.45f;
    private const float Output = 0.3f;

    // Keeps a dying tail away from denormal numbers, which are slow.
    private const float Floor = 1e-15f;

    // Primes, so that the echoes never line up.
    private readonly float[][] m_Lines = Array.ConvertAll([1327, 1621, 1949, 2273, 2647, 3001, 3391, 3761], n => new float[n]);
    private readonly int[] m_Positions = new int[8];
    private readonly float[] m_Filtered = new float[8];

    public void Render(ReadOnlySpan<float> send, Span<float> stereo)
    {
        for (var frame = 0; frame < send.Length; frame++)
        {
            var sum = 0f;
            for (var i = 0; i < m_Lines.Length; i++)
            {
                sum += m_Filtered[i] += (m_Lines[i][m_Positions[i]] - m_Filtered[i]) * Brightness;
                stereo[frame * Mixer.Channels + i % Mixer.Channels] += m_Filtered[i] * Output;
            }

            var reflection = sum * 2 / m_Lines.Length;
            for (var i = 0; i < m_Lines.Length; i++)
            {
                m_Lines[i][m_Positions[i]] = send[frame] + (m_Filtered[i] - reflection) * Feedback + Floor;
                if (++m_Positions[i] == m_Lines[i].Length) m_Positions[i] = 0;
            }
        }
    }
}
