namespace Mosslark.Game.Texts;

/// <summary>The game's texts in Spanish.</summary>
public static class SpanishTexts
{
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
        },

        Board = new()
        {
        },

        Speed = new()
        {
        },

        Ads = new()
        {
        },

        Pad = new()
        {
        },

        Meaning = new()
        {
        },
    };
}
