# The cooling pit: the walls close, the serpent drops out of the smoke and flies its loops over the melt. At the end
# of its loops it dives and the second rises; the second's first break calls up the third. The three share one life,
# which stops short of the end until the Warden's finisher takes the serpent. Then the pit is clear and the mission
# ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
wait 1s
set_chara_active 100 on
# The camera backs off to keep the serpents in the frame with the Warden.
set_cam_state 5
wait 2s
caption 999 "There it is. It flies low when it charges: get under it or get up on a deck. It won't stay up there for ever."
wait 3.5s
wait_caption_voice
set_chara_control on
chara_all_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
set_cam_state 1
stop_bgm BGM_0 1s
caption 999 "All three down, and the pit's going cold. The works are ours again. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
