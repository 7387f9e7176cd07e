/*
 * Builds one shared Spanish table, grouped by screen, when the static field is initialized. Fixed
 * wording is a plain string, while wording that depends on a count, a letter or a list is a
 * function called each time the text is needed. A third kind holds numbered placeholders that
 * other code fills: PastDaysTexts puts dates into RowDate and PageDate, and StorageWording fills
 * refusal and storage templates. Placeholder numbers are therefore a contract with that code: a
 * translation may reorder them or drop one, but a number beyond the values supplied makes
 * string.Format throw. Numbers are written with the invariant culture, so the machine's locale
 * does not alter them.
 */
using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in Spanish.</summary>
public static class SpanishTexts
{
    /// <summary>
    /// Weekdays must start on Sunday and Months in January, because PastDaysTexts indexes them by
    /// DayOfWeek and by month minus one: 24 December 2026 gives "jue, 24 dic 2026" as a row date
    /// and "24 dic 2026" as a page date. Counted nouns choose their own plural: ClassicLength gives
    /// "1 LETRA" but "5 LETRAS", and ScoreToUnlock switches between "punto" and "puntos".
    /// GuessMustContain has separate wording for one and two, then uses digits, so three gives "3
    /// veces". LengthsUnlocked turns 4, 5, 6 into "4, 5 Y 6 LETRAS DESBLOQUEADAS". ExampleTiles
    /// must remain a shuffle of ExampleWord's letters, as TOAG is of GATO.
    /// </summary>
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
            Title = "MOSSLARK",
            Subtitle = "Encuentra la palabra oculta",
            ClassicName = "CLÁSICO",
            ClassicLength = letters => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{letters} {(letters == 1 ? "LETRA" : "LETRAS")}"),
            Play = "JUGAR →",
            BestStreak = "MEJOR RACHA",
            DailyName = "RETO DIARIO",
            DailyAbout = "Una palabra de cinco letras al día",
            PastDays = "DÍAS PASADOS",
            DailyReady = "LA PALABRA DE HOY TE ESPERA →",
            DailyContinue = "SIGUE CON LA PALABRA DE HOY →",
            DailyStartsOn = "EL RETO EMPIEZA EL 24 DE DICIEMBRE DE 2026",
            DailyWon = "RESUELTO",
            DailyLost = "FALLADO",
            NextWordIn = "PRÓXIMA PALABRA EN",
            NoNextWord = "NO HAY MÁS PALABRAS",
            SpeedName = "VELOCIDAD",
            SpeedAbout = "Ordena letras contra el reloj",
            BestScore = "RÉCORD",
            Statistics = "ESTADÍSTICAS",
            Settings = "⚙ AJUSTES",
        },

        Settings = new()
        {
            Title = "AJUSTES",
            DarkMode = "Modo oscuro",
            ColourBlind = "Colores para daltónicos",
            Sound = "Sonido",
            Vibration = "Vibración",
            ReduceMotion = "Reducir animaciones",
            HardMode = "Modo difícil",
            HardModeLocked = "Bloqueado hasta que acabe la partida",
            HardModeRefused = "Solo se puede cambiar antes del primer intento",
            NoVibration = "no disponible en este equipo",
            VibrationReduced = "desactivada al reducir animaciones",
            ClassicLength = "Letras en el modo clásico",
            Language = "Idioma",
            LengthLetters = "letras",
            HowToPlay = "? CÓMO SE JUEGA",
            TargetWord = "Palabra secreta",
        },

        Statistics = new()
        {
            Title = "ESTADÍSTICAS",
            Classic = "CLÁSICO",
            Daily = "RETO DIARIO",
            Played = "Jugadas",
            WinRate = "% victorias",
            CurrentStreak = "Racha actual",
            MaxStreak = "Mejor racha",
        },

        PastDays = new()
        {
            Title = "DÍAS PASADOS",
            NoPastDays = "Aún no hay días anteriores: cada reto se suma a esta lista al día siguiente.",
            Newer = "‹ RECIENTES",
            Older = "ANTIGUOS ›",
            Newest = "« ÚLTIMOS",
            Oldest = "PRIMEROS »",
            NewerMonth = "‹ MES",
            OlderMonth = "MES ›",
            OldestUnfinished = "PRIMER DÍA SIN TERMINAR",
            WonIn = guesses => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"GANADO EN {guesses}"),
            Lost = "FALLADO",
            InProgress = "EN CURSO",
            NotPlayed = "SIN JUGAR",
            RowDate = "{0}, {1} {2} {3}",
            PageDate = "{1} {2} {3}",
            Weekdays = ["dom", "lun", "mar", "mié", "jue", "vie", "sáb"],
            Months = ["ene", "feb", "mar", "abr", "may", "jun", "jul", "ago", "sept", "oct", "nov", "dic"],
        },

        EndPanel = new()
        {
            WinClassic = "¡Has encontrado la palabra!",
            WinToday = "¡Reto de hoy resuelto!",
            WinPastDay = day => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"¡Reto #{day} resuelto!"),
            LoseClassic = "Sin más intentos",
            LoseDaily = "Esta vez no",
            TheWordWas = "La palabra era",
            Guesses = "Intentos",
            CurrentStreak = "Racha actual",
            Share = "COMPARTIR",
            Copied = "Copiado al portapapeles",
            NewGame = "OTRA PARTIDA",
            Continue = "SEGUIR",
            Result = "RESULTADO",
            NextWordIn = "PRÓXIMA PALABRA EN ",
            NewWordReady = "YA HAY UNA PALABRA NUEVA",
            NoNextWord = "NO HAY PRÓXIMA PALABRA",
        },

        Tutorial = new()
        {
            Title = "CÓMO SE JUEGA",
            Rules = "Adivina la palabra oculta. Cada intento debe ser una palabra de la lista y llenar su fila. Tras cada intento, las letras cambian de color:",
            GotIt = "ENTENDIDO",
            ExampleRight = "MUNDO",
            ExampleElsewhere = "PIEZA",
            ExampleAbsent = "LIBRO",
            GreenRight = "Verde: en su sitio",
            GoldElsewhere = "Dorado: está, pero en otro sitio",
            GreyAbsent = "Gris: no está en la palabra",
            OrangeRight = "Naranja: en su sitio",
            BlueElsewhere = "Azul: está, pero en otro sitio",
        },

        Rate = new()
        {
            Title = "VALORA MOSSLARK",
            Ask = "¿Te gusta el juego? Cuéntanoslo con unas estrellas.",
            Rate = "VALORAR",
            ThanksFiveStars = "¡Gracias por las cinco estrellas!",
            ThanksFewer = "¡Gracias por tu valoración!",
            Close = "CERRAR",
        },

        Storage = new()
        {
            SaveFailedTitle = "No se puede guardar tu progreso",
            KeepsTrying = "El juego lo sigue intentando.",
            DamagedTitle = "No se pudo leer parte de tu progreso",
            UnreadableTitle = "No se pudo leer tu progreso guardado",
            NothingRead = "No se pudo leer nada, así que el juego empieza de cero.",
            RecordNothingRead = "No se pudieron leer las partidas en curso ni los récords, así que empiezan de cero.",
            KeptWhatItCould = "El juego ha conservado lo que pudo leer.",
            OriginalBeside = "El original se guarda junto a:",
            OriginalKeptAt = "El archivo original está en:",
            OriginalNotKept = "No se pudo apartar el original ({0}), así que no se guarda nada encima:",
            ThePreferences = "las preferencias",
            Ok = "ACEPTAR",
        },

        Refusal = new()
        {
            AlreadyRunningTitle = "Mosslark ya está abierto.",
            AnotherCopy = "Otra copia del juego está usando la carpeta de datos {0}.",
            SwitchToIt = "Cambia a su ventana para seguir jugando.",
            FolderUnusableTitle = "Mosslark no puede arrancar: no se puede usar su carpeta de datos.",
            Folder = "Carpeta: {0}",
            Problem = "Problema: {0}.",
            WhatToDo = "Qué hacer: {0}",
            PressToClose = "Pulsa cualquier tecla para cerrar.",
        },

        Board = new()
        {
            WrongLength = "Faltan letras",
            NotInWordList = "La palabra no está en el diccionario",
            NoWordList = "No se pudo cargar la lista de palabras de esta longitud",
            LettersComplete = "Ya tienes todas las letras",
            LastLetter = "La última letra te toca adivinarla a ti",
            LetterMustBe = (place, letter) => string.Create(CultureInfo.InvariantCulture, $"La {place}.ª letra debe ser {letter}"),
            GuessMustContain = (letter, times) => times switch
            {
                1 => $"La palabra debe tener una {letter}",
                2 => $"La palabra debe tener la {letter} dos veces",
                _ => string.Create(CultureInfo.InvariantCulture, $"La palabra debe tener la {letter} {times} veces"),
            },
            DailyTitle = day => string.Create(CultureInfo.InvariantCulture, $"RETO DIARIO #{day}"),
            Hint = "PISTA",
            HintByAd = "▶",
            WinWords = ["¡ESPLÉNDIDO!", "¡BRILLANTE!", "¡GENIAL!", "¡MAGNÍFICO!"],
        },

        Speed = new()
        {
            Title = "VELOCIDAD",
            Tagline = "Forma cada palabra antes de que se cierre el anillo.",
            BestOfAll = "★ RÉCORD",
            Best = "RÉCORD",
            Play = "JUGAR →",
            Letters = length => string.Create(CultureInfo.InvariantCulture, $"{length} LETRAS"),
            ScoreToUnlock = score => string.Create(CultureInfo.InvariantCulture, $"Se desbloquea con {score} {(score == 1 ? "punto" : "puntos")}."),
            Score = "PUNTOS",
            Shuffle = "MEZCLAR",
            Hint = "PISTA",
            Check = "COMPROBAR",
            HintByAd = "▶",
            Paused = "PAUSA",
            GoingOnIn = seconds => string.Create(CultureInfo.InvariantCulture, $"PAUSA · SEGUIMOS EN {seconds}"),
            TimeUp = "¡SE ACABÓ EL TIEMPO!",
            ContinueByAd = "Mira un anuncio corto para conservar esta palabra, sus letras y tus puntos.",
            ContinueFree = "Conserva esta palabra, sus letras y tus puntos: una vez por partida.",
            ContinueSpent = "Ya has continuado una vez en esta partida.",
            Continue = "CONTINUAR",
            NoThanks = "NO, GRACIAS",
            LeaveTitle = "¿TERMINAR LA PARTIDA?",
            LeaveInfo = "Tu récord se guarda; la palabra de esta partida se pierde.",
            KeepPlaying = "SEGUIR JUGANDO",
            EndRun = "TERMINAR",
            GameOver = "FIN DE LA PARTIDA",
            WordWas = "LA PALABRA ERA",
            PlayAgain = "JUGAR OTRA VEZ",
            Home = "INICIO",
            LengthsUnlocked = lengths => $"{SpeedTexts.Listed(lengths, "Y")} LETRAS DESBLOQUEADAS",
            NewBest = "NUEVO RÉCORD",
            HowToPlay = "CÓMO SE JUEGA",
            Rules =
            [
                "Forma una palabra con las letras mezcladas antes de que se cierre el anillo.",
                "Haz clic en una letra o escríbela para colocarla; haz clic en una colocada para devolverla.",
                "La fila se comprueba al llenar la última casilla: cualquier palabra con esas letras suma un punto.",
                "¿Te has atascado? ★ muestra la siguiente letra y ↻ mezcla las letras.",
            ],
            KeyboardRule = "Teclado: escribe las letras; Retroceso quita una.",
            GamepadRule = "Mando: la cruceta recorre las letras; A coloca una letra, Y la quita.",
            ForExample = "POR EJEMPLO",
            ExampleTiles = "TOAG",
            ExampleWord = "GATO",
            GotIt = "ENTENDIDO",
            NotAWord = "Esa palabra no está en el diccionario",
            NoWords = "No hay palabras de esta longitud",
        },

        Ads = new()
        {
            RewardSkipped = "Has saltado el anuncio, inténtalo de nuevo",
            RewardFailed = "Comprueba tu conexión a internet",
            ConsentTitle = "Tu privacidad",
            ConsentBody = "Mosslark es gratis porque muestra anuncios. Si das tu consentimiento, nuestros socios publicitarios pueden usar datos de este dispositivo para elegir anuncios a tu medida. Si no, seguirás viendo anuncios, pero elegidos sin esos datos.",
            Accept = "Aceptar",
            Decline = "Rechazar",
            AdBadge = "Anuncio",
            SampleAd = "Anuncio de ejemplo",
            SampleRewardedAd = "Anuncio con recompensa de ejemplo",
            NoPlacement = "Sin ubicación",
            Placement = placement => "Ubicación: " + placement,
            AdBody = "Tu anuncio podría estar aquí",
            Skip = "Saltar",
            RewardIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Recompensa en {seconds} s"),
            RewardEarned = "Recompensa conseguida ✓",
            AdEndsIn = seconds => string.Create(CultureInfo.InvariantCulture, $"El anuncio termina en {seconds} s"),
            AdFinished = "Anuncio terminado",
            Banner = "Banner de ejemplo · Mosslark",
        },

        Pad = new()
        {
            Move = "Mover",
            Press = "Pulsar",
            Place = "Colocar",
            TakeBack = "Quitar",
            Enter = "Enviar",
            Delete = "Borrar",
            Back = "Atrás",
        },
    };
}
