# The morning after the Root, at Low Water: the Warden walks out along the pier where it all began while Control
# signs off; then the record is saved and the lobby follows. The player only watches: the mission stands cleared
# here too, so that nothing pauses it and no gauge shows.
set_chara_control off
indicator MISSIONCLEAR 0 0
set_fade NORMAL 0 0 0 1 0 0 0 0 2s
wait 2s
chara_move_to 0 8 0 0 on
caption 999 "Control: Low Water. Where you started. The tide's out, and nothing grows on the boards."
wait 4s
wait_caption_voice
caption 999 "Control: There's crust left out there, in pieces. The free lines are open. Pick your own work now."
wait 4s
wait_caption_voice
chara_move_wait 0
caption 999 "Control: Good work, Warden. Control out."
wait 3.5s
wait_caption_voice
set_fade NORMAL 0 0 0 0 0 0 0 1 1.5s
stop_bgm BGM_0 1.5s
wait 1.5s
indicator AUTOSAVE 0 0
indicator AUTOSAVEWAIT 0 0
set_game_status LOBBY
